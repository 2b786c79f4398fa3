namespace Lanfan.LocalServer;

/// <summary>The free orientation uses that a role has spent on one day.</summary>
public sealed class OrientDay
{
    public DateOnly Day { get; set; }

    public int FreeUsed { get; set; }
}
