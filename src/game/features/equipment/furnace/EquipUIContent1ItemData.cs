namespace module.equip;

/// <summary>One entry of a suit's tier in the refine view.</summary>
public sealed class EquipUIContent1ItemData
{
    /// <summary>The first row of its tier, which carries the tier's heading.</summary>
    public bool isTitle;

    /// <summary>The pieces that the tier needs.</summary>
    public int suitNum;

    public cfg.Entry plot = null!;

    public bool isActive;

    /// <summary>The last row of a tier not yet open, which says how to open it.</summary>
    public bool isShowActiveHint;
}
