namespace module.ui;

/// <summary>A cell of a <see cref="UISelectGroupHandler"/>.</summary>
public class UISelectGroupHandlerItem : UIGroupItem
{
    /// <summary>The position among the handler's cells.</summary>
    public int selectIdx;

    public virtual void ClickHandler() => callList?.FirstOrDefault()?.Invoke(this);

    /// <summary>Takes the selected or the normal look.</summary>
    public virtual void Select(bool isSelected)
    {
    }
}
