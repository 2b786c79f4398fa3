namespace aot.framework.gui;

/// <summary>A list whose last layer is a marker, which its owner moves onto the chosen entry.</summary>
public class UISelectGroup<T>(
    Node content, UIGroupLayout layout, Action<UIGroupItem>?[]? callList = null, string? sound = "")
    : UIGroup<T>(content, layout, callList, sound)
    where T : UIGroupItem, new()
{
    private const int Pulse = 1;
    private const int Settle = 2;
    private const float SwollenScale = 1.05f;
    private const float PulseSeconds = 0.1f;
    private const float SettleSeconds = 0.25f;

    /// <summary>The marker.</summary>
    public Node selectT = null!;

    public UIGroupItem? curSelectItem;

    public override void LayoutUIGroup()
    {
        AdoptEntries(groups[..^1], layout.useItemSize);
        selectT = groups[^1];
    }

    /// <summary>Gives the marker another place in the drawing order of the layers.</summary>
    public virtual void SetSelectLayerIdx(int idx) => selectT.SiblingIndex = idx;

    /// <summary>Puts the marker on a cell.</summary>
    /// <param name="target">The cell.</param>
    /// <param name="targetIdxPos">The layer whose node gives the position.</param>
    /// <param name="useAniType">1 swells the marker and shrinks it again, 2 shrinks it into place.</param>
    public void SelectItemDone(UIGroupItem target, int targetIdxPos = 0, int useAniType = 0)
    {
        curSelectItem = target;
        selectT.Position = target.GetIdxPos(targetIdxPos);
        ShowSelectImg(true);
        if (useAniType is not (Pulse or Settle))
            return;

        // An animation that is still running would become the next one's resting size.
        selectT.KillTweens();
        selectT.LocalScale = Vector3.One;
        if (useAniType == Settle)
            selectT.TweenScale(SwollenScale, SettleSeconds).From().Eased(Ease.Linear);
        else
            selectT.TweenScale(SwollenScale, PulseSeconds).Looped(2, yoyo: true).Eased(Ease.Linear);
    }

    public UIGroupItem? GetSelectItem() => curSelectItem;

    public void ClearSelect()
    {
        curSelectItem = null;
        ShowSelectImg(false);
    }

    public void ShowSelectImg(bool isShow) => selectT.SetActive(isShow);
}
