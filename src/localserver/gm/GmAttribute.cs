namespace Lanfan.LocalServer;

/// <summary>
/// Marks a static method as a game master's command. It takes a <see cref="GmCall"/>, then a <see cref="Role"/>, the
/// <see cref="World"/>, both or neither.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GmAttribute(string func) : Attribute
{
    /// <summary>The name by which the console calls it.</summary>
    public string Func => func;
}
