namespace cfg;

/// <summary>One dungeon.</summary>
[Table("TPve", 58)]
public sealed partial class Fuben : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>Must be cleared first.</summary>
    [Ref(typeof(Fuben))]
    public readonly int Pre;

    /// <summary>The ship stage needed.</summary>
    public readonly int Shiplevel;
}
