namespace cfg;

/// <summary>One character of the story.</summary>
[Table("TTask", 32)]
public sealed partial class ScriptNPC : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(NPCModel))]
    public readonly int Modelid;

    /// <summary>The ship shown on the map, at ModelposId.</summary>
    [Ref(typeof(ShipModel))]
    public readonly int MapModelid;

    /// <summary>Where the character's head stands on the map.</summary>
    [Ref(typeof(Pos))]
    public readonly int PosId;

    [Ref(typeof(Pos))]
    public readonly int ModelposId;

    public readonly int Range;
}
