namespace Lanfan.LocalServer;

/// <summary>
/// Marks a static method as the handler of a command. Its first parameter is the request, whose class names the
/// command; a <see cref="Role"/> and the <see cref="World"/> may follow. It returns the reply, or nothing for an
/// empty one.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute : Attribute;
