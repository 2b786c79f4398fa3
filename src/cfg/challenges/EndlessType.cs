namespace cfg;

/// <summary>One endless route.</summary>
[Table("TPve", 60)]
public sealed partial class EndlessType : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Tradelevel;
    public readonly int Shipstage;

    /// <summary>Must be cleared first.</summary>
    [Ref(typeof(EndlessType))]
    public readonly int Pre;

    /// <summary>Barriers that may be cleared in a day.</summary>
    public readonly int Maxbarrier;

    /// <summary>Barriers in all.</summary>
    public readonly int Barriernum;

    public readonly string Des;
}
