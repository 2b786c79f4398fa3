namespace cfg;

/// <summary>One tab of the prestige window. Tabs stand in file order.</summary>
[Table("TPrestiges", 85)]
public sealed partial class PrestigeGroup : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(Prestige))]
    public readonly IReadOnlyList<int> Include;
}
