namespace cfg;

/// <summary>A pool from which the server spawns NPC fleets.</summary>
[Table("TShip", 18)]
public sealed partial class Pool : BeanBase
{
    public readonly int Id;
    public readonly int Num;
    public readonly int Interval;
}
