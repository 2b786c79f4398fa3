/*
 * Wraps a static method found by reflection so that it can be called with any subject, world and
 * role through one delegate type. The constructor checks the parameters, and the first Invoke has
 * Compile pick the adapter that fits their order and the result. The adapter binds the method to a
 * typed delegate and returns a closure that casts the subject and passes on only what the method
 * takes. That closure is kept for later calls.
 */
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
        // Set before the checks, since a failing Require reads the method's name through this
        // field.
        this.method = method;
        parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        Require(method.IsStatic && parameters.Length > 0, "be static and take its subject first");
        Require(
            parameters.Skip(1).All(type => type == typeof(Role) || type == typeof(World)),
            "take only a Role and the World after its subject");
    }

    /// <summary>
    /// Serves error messages and also breaks ties between listeners of equal order, so renaming a
    /// class or method can change the order of calls.
    /// </summary>
    public string Name => $"{method.DeclaringType!.Name}.{method.Name}";

    /// <summary>The class of the request, event or web call that it handles.</summary>
    public Type Subject => parameters[0];

    public Type Result => method.ReturnType;

    public bool Takes<T>() => parameters.Contains(typeof(T));

    public object? Invoke(object subject, World? world, Role? role)
    {
        // A role may be missing only if the method does not ask for one; this is what lets the
        // adapters pass role! on.
        Require(role is not null || !Takes<Role>(), "not take a Role, since this is no role's event");
        return (call ??= Compile())(subject, world, role);
    }

    /// <summary>
    /// The method as a delegate of its own signature, called through an adapter of its shape: making one asks neither
    /// the code generator nor the compiler of expressions, which would cost the first call of every handler.
    /// </summary>
    private Func<object, World?, Role?, object?> Compile()
    {
        // The shape spells the parameters after the subject in their order. ChatCommands.Say takes
        // a Role and a World and returns a reply, so it gets "GetRoleWorld";
        // CollectionCommands.Unlock takes a Role and returns nothing, so it gets "ActRole".
        var shape = string.Concat(parameters.Skip(1).Select(type => type == typeof(Role) ? "Role" : "World"));
        var isVoid = method.ReturnType == typeof(void);
        const BindingFlags adapters = BindingFlags.NonPublic | BindingFlags.Static;
        // The adapters are found by these composed names, so renaming one breaks the handlers of
        // its shape at their first call. A shape without an adapter, such as "RoleRole", gives
        // null and ends in the exception.
        var adapter = typeof(Handler).GetMethod($"{(isVoid ? "Act" : "Get")}{shape}", adapters)
            ?? throw new InvalidOperationException($"{Name} must take its subject, then a Role, the World or both.");
        // The type arguments must match the adapter's own: the subject for an Act, the subject and
        // the result for a Get.
        Type[] types = isVoid ? [Subject] : [Subject, method.ReturnType];
        // Reflection runs only here, to build the closure. Later calls go straight through the
        // delegate, so a Refusal reaches the gateway's catch as itself and not wrapped in a
        // TargetInvocationException.
        return (Func<object, World?, Role?, object?>)adapter.MakeGenericMethod(types).Invoke(null, [method])!;
    }

    /// <summary>
    /// The Act adapters return null for a method without a result; the gateway answers a command's
    /// null with an empty reply.
    /// </summary>
    private static Func<object, World?, Role?, object?> Act<TSubject>(MethodInfo method)
    {
        var act = method.CreateDelegate<Action<TSubject>>();
        return (subject, _, _) =>
        {
            act((TSubject)subject);
            return null;
        };
    }

    private static Func<object, World?, Role?, object?> ActRole<TSubject>(MethodInfo method)
    {
        var act = method.CreateDelegate<Action<TSubject, Role>>();
        return (subject, _, role) =>
        {
            act((TSubject)subject, role!);
            return null;
        };
    }

    private static Func<object, World?, Role?, object?> ActWorld<TSubject>(MethodInfo method)
    {
        var act = method.CreateDelegate<Action<TSubject, World>>();
        return (subject, world, _) =>
        {
            act((TSubject)subject, world!);
            return null;
        };
    }

    private static Func<object, World?, Role?, object?> ActRoleWorld<TSubject>(MethodInfo method)
    {
        var act = method.CreateDelegate<Action<TSubject, Role, World>>();
        return (subject, world, role) =>
        {
            act((TSubject)subject, role!, world!);
            return null;
        };
    }

    /// <summary>
    /// Separate from ActRoleWorld because CreateDelegate demands the method's exact parameter
    /// order. The closure still takes world before role, whatever order the method has.
    /// </summary>
    private static Func<object, World?, Role?, object?> ActWorldRole<TSubject>(MethodInfo method)
    {
        var act = method.CreateDelegate<Action<TSubject, World, Role>>();
        return (subject, world, role) =>
        {
            act((TSubject)subject, world!, role!);
            return null;
        };
    }

    /// <summary>
    /// The Get adapters hand on the method's own result as an object, so a null stays null.
    /// </summary>
    private static Func<object, World?, Role?, object?> Get<TSubject, TResult>(MethodInfo method)
    {
        var get = method.CreateDelegate<Func<TSubject, TResult>>();
        return (subject, _, _) => get((TSubject)subject);
    }

    private static Func<object, World?, Role?, object?> GetRole<TSubject, TResult>(MethodInfo method)
    {
        var get = method.CreateDelegate<Func<TSubject, Role, TResult>>();
        return (subject, _, role) => get((TSubject)subject, role!);
    }

    private static Func<object, World?, Role?, object?> GetWorld<TSubject, TResult>(MethodInfo method)
    {
        var get = method.CreateDelegate<Func<TSubject, World, TResult>>();
        return (subject, world, _) => get((TSubject)subject, world!);
    }

    private static Func<object, World?, Role?, object?> GetRoleWorld<TSubject, TResult>(MethodInfo method)
    {
        var get = method.CreateDelegate<Func<TSubject, Role, World, TResult>>();
        return (subject, world, role) => get((TSubject)subject, role!, world!);
    }

    private static Func<object, World?, Role?, object?> GetWorldRole<TSubject, TResult>(MethodInfo method)
    {
        var get = method.CreateDelegate<Func<TSubject, World, Role, TResult>>();
        return (subject, world, role) => get((TSubject)subject, world!, role!);
    }

    /// <summary>
    /// The duty completes the sentence "Name must ...", so it starts with a verb. FeatureCatalogue
    /// uses this too for its own rules.
    /// </summary>
    public void Require(bool holds, string duty)
    {
        if (!holds)
            throw new InvalidOperationException($"{Name} must {duty}.");
    }
}
