namespace module.equip;

/// <summary>The part that the re-roll pop-up works on, and who hears of each choice.</summary>
public sealed class CorePartWishPanelData : PanelData
{
    /// <summary>The bag's own record of the part, which the replies update.</summary>
    public ItemVo itemVo = null!;

    public Action? callBack;
}
