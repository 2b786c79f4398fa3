namespace Lanfan.LocalServer;

/// <summary>
/// Marks a static method as a listener of the events of its first parameter's class; a <see cref="Role"/> and the
/// <see cref="World"/> may follow. It runs inside the transaction of whoever raises the event.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnAttribute : Attribute
{
    /// <summary>Lower runs earlier. Listeners of one order run in the order of their names.</summary>
    public int Order { get; init; }
}
