namespace module.ui;

/// <summary>
/// An <see cref="Icon"/> as the cell of a list, whose layers are bottom effect, frame, face, top effect and the holder
/// of the count. A click goes to the list's owner, or opens the thing's pop-up if the list has no callbacks.
/// </summary>
public class IconGroupItem : UIGroupItem
{
    public Icon icon = null!;

    public override void InitFace()
    {
        icon = MakeIcon();
        if (callList is null)
            icon.UseTip();
        else
            UseClick();
    }

    public override void Show(object p)
    {
        data = p;
        icon.ShowData(p);
    }

    public void UseClick() => icon.OnClick = Click;

    public virtual void Click(Icon clicked) => ClickHandler();

    public virtual void ClickHandler() => callList?.FirstOrDefault()?.Invoke(this);

    /// <summary>Builds the icon over the cell's layers.</summary>
    protected virtual Icon MakeIcon() => IconFromLayer(0);

    /// <summary>An icon over the five usual layers, where others come before them.</summary>
    protected Icon IconFromLayer(int first) =>
        new([.. transformList[first..(first + 4)], transformList[first + 4].Child(0)]);
}
