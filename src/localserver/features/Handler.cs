using System.Linq.Expressions;
using System.Reflection;

namespace Lanfan.LocalServer;

/// <summary>A marked method of a feature, called with its subject and with the role and the world if it asks.</summary>
internal sealed class Handler
{
    private readonly MethodInfo method;
    private readonly Type[] parameters;

    /// <summary>The method as a delegate, made at its first call: a crowd's requests call dozens of them each.</summary>
    private Func<object, World?, Role?, object?>? call;

    public Handler(MethodInfo method)
    {
        this.method = method;
        parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        Require(method.IsStatic && parameters.Length > 0, "be static and take its subject first");
        Require(
            parameters.Skip(1).All(type => type == typeof(Role) || type == typeof(World)),
            "take only a Role and the World after its subject");
    }

    public string Name => $"{method.DeclaringType!.Name}.{method.Name}";

    /// <summary>The class of the request, event or web call that it handles.</summary>
    public Type Subject => parameters[0];

    public Type Result => method.ReturnType;

    public bool Takes<T>() => parameters.Contains(typeof(T));

    public object? Invoke(object subject, World? world, Role? role)
    {
        Require(role is not null || !Takes<Role>(), "not take a Role, since this is no role's event");
        return (call ??= Compile())(subject, world, role);
    }

    /// <summary>Calls the method with each of its parameters given the subject, the role or the world by its type.</summary>
    private Func<object, World?, Role?, object?> Compile()
    {
        var subject = Expression.Parameter(typeof(object), "subject");
        var world = Expression.Parameter(typeof(World), "world");
        var role = Expression.Parameter(typeof(Role), "role");
        var arguments = parameters.Select(type =>
            type == typeof(Role) ? role
            : type == typeof(World) ? world
            : (Expression)Expression.Convert(subject, type));
        var called = Expression.Call(method, arguments);
        Expression result = method.ReturnType == typeof(void)
            ? Expression.Block(called, Expression.Constant(null))
            : Expression.Convert(called, typeof(object));
        return Expression.Lambda<Func<object, World?, Role?, object?>>(result, subject, world, role).Compile();
    }

    public void Require(bool holds, string duty)
    {
        if (!holds)
            throw new InvalidOperationException($"{Name} must {duty}.");
    }
}
