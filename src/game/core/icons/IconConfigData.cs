using cfg;

namespace managers;

/// <summary>What icons, cost buttons and tips show of anything item-like. <see cref="IconUtil"/> makes them.</summary>
public struct IconConfigData
{
    /// <summary>The server's id of a bag entry or a captain; 0 for a record made from a table row.</summary>
    public ulong snid;

    public int configId;

    /// <summary>NULL for a skill.</summary>
    public ItemTypeEnum mainType;

    public int itemType;
    public int itemKind;
    public int equipLv;

    /// <summary>-1 for equipment that cannot be strengthened.</summary>
    public int equipMaxLv;

    public int useLimitType;
    public int useLimitNum;

    /// <summary>The stage of an item, the level of goods or the stars of a captain.</summary>
    public int stage;

    /// <summary>The quality, 1 to 7.</summary>
    public int q;

    public int maxStar;

    /// <summary>1 shows an item's stage in its header. A ship keeps its grade here.</summary>
    public int showStage;

    /// <summary>The ways to obtain it.</summary>
    public IReadOnlyList<int>? jumpId;

    /// <summary>The address of its picture.</summary>
    public string? res;

    /// <summary>Below 0, no count is shown.</summary>
    public long num;

    public string? name;
    public string? des;

    /// <summary>1 animates the frame of the orange and gold qualities.</summary>
    public int needShowEffect;

    /// <summary>A label for the icon's corner.</summary>
    public string? iconDes;

    public readonly bool IsVaild() => configId != 0;
}
