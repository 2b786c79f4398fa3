using cfg;

namespace module.treasure;

/// <summary>
/// What the album knows of one entry: the level the player has reached with it, what its next step costs, and how a
/// level is put into words.
/// </summary>
public static class CollectionLevels
{
    /// <summary>Not unlocked, and the unlock is out of reach.</summary>
    public const int Locked = 0;

    /// <summary>Unlocked, at its top level or with a next level out of reach.</summary>
    public const int Owned = 1;

    public const int CanLevelUp = 3;
    public const int CanUnlock = 4;

    /// <summary>
    /// The level held: that of the collectible which the first level's first cost names. The tables make every entry's
    /// first level carry a cost.
    /// </summary>
    public static int OwnedLevel(CollectionAttr entry) =>
        entry.CollectionLevelList is [{ Levelup: [var key, ..] }, ..]
            ? Proxies.collection.GetCollectionLvByPId(key.Id)
            : 0;

    /// <summary>The level that the next step reaches, or null at the top level.</summary>
    public static CollectionLevelBean? NextLevel(CollectionAttr entry, int owned) =>
        entry.CollectionLevelList.ElementAtOrDefault(owned);

    public static int StatusOf(CollectionAttr entry, int owned)
    {
        var affordable = NextLevel(entry, owned) is { } next && CostUtil.CheckCostListPass(next.Levelup);
        return owned == 0
            ? affordable ? CanUnlock : Locked
            : affordable ? CanLevelUp : Owned;
    }

    /// <summary>A skill's name as a link; otherwise the first bonus that the level gives, for every ship.</summary>
    public static string Describe(CollectionLevelBean level)
    {
        if (level.Skillid != 0)
            return SkillData.GetSkillNameForLink(level.Skillid, true);

        var (attr, num) = AttrData.GetAttrsByClassType(level).FirstOrDefault(column => column.num >= 1);
        return attr is null ? "" : C.c("队伍所有船只") + attr.Name + "：" + AttrData.ToTransformAttrNum(attr, num, true);
    }

    public static string LevelText(int level) => string.Format(C.c("{0}级"), level);
}
