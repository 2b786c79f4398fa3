namespace module.ui;

/// <summary>The core or core part that a <see cref="CoreInfoPanel"/> shows, and who hears its buttons.</summary>
public class CoreInfoPanelData : PanelData
{
    public const int TakeOff = 1;
    public const int Strengthen = 2;
    public const int Reroll = 3;

    public CoreInfoShowType showType;

    /// <summary>A bag item (<see cref="ItemVo"/>), or anything else that <see cref="IconUtil.GetIconConfig"/> takes.</summary>
    public object? data;

    /// <summary>Gets <see cref="TakeOff"/>, <see cref="Strengthen"/> or <see cref="Reroll"/>.</summary>
    public Action<int>? callBack;
}
