namespace cfg;

/// <summary>One trade skill of a captain at one level.</summary>
[Table("TSkill", 88)]
public sealed partial class TradeSkill : BeanBase
{
    /// <summary>The key, by which trade results name the skill.</summary>
    public readonly int Realid;

    /// <summary>Shared by all levels of the skill.</summary>
    public readonly int Id;

    public readonly int Level;
    public readonly int Quality;

    [Ref(typeof(TradeEffect))]
    public readonly IReadOnlyList<int> TradeEffect;

    [Ref(typeof(Captain))]
    public readonly int Captain;

    public readonly string Name;

    /// <summary>1: a chat line names the captain and the skill when it takes effect.</summary>
    public readonly int Showname;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly string Des;
}
