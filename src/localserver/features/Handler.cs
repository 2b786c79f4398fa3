using System.Reflection;

namespace Lanfan.LocalServer;

/// <summary>A marked method of a feature, called with its subject and with the role and the world if it asks.</summary>
internal sealed class Handler
{
    private readonly MethodInfo method;
    private readonly Type[] parameters;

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
        var arguments = Array.ConvertAll(parameters, type =>
            type == typeof(Role) ? role
            : type == typeof(World) ? world
            : subject);

        return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public void Require(bool holds, string duty)
    {
        if (!holds)
            throw new InvalidOperationException($"{Name} must {duty}.");
    }
}
