namespace cfg;

/// <summary>One battle skill at one level.</summary>
[Table("TSkill", 20)]
public sealed partial class FightSkill : BeanBase
{
    /// <summary>The key, by which fight records name the skill.</summary>
    public readonly int Realid;

    /// <summary>Shared by all levels of the skill.</summary>
    public readonly int Id;

    public readonly int Level;
    public readonly int Quality;

    [Ref(typeof(FightEffect))]
    public readonly IReadOnlyList<int> FightEffect;

    public readonly string Name;

    /// <summary>2: the replay shows no banner with its name.</summary>
    public readonly int Showname;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly string Des;
}
