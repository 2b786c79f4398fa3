namespace aot.framework.gui;

/// <summary>A button that opens a list to choose from. A choice or a press anywhere else closes the list.</summary>
public class XDropDown<T> : UIElement
    where T : UIGroupItem, new()
{
    public UIGroup<T> itemGroup;
    public XButton btn;
    public Action<T>? clickDone;
    public bool isOpen;

    private readonly ScrollView _scrollRect;

    /// <param name="t">The node with "btn", "content" and "content/view/Content".</param>
    /// <param name="uiGroupLayout">How the entries are placed.</param>
    /// <param name="clickDone">Is told the chosen cell.</param>
    /// <param name="btnLabel">The button's text; null keeps that of the view.</param>
    /// <param name="sound">The button's sound.</param>
    public XDropDown(
        Node t,
        UIGroupLayout uiGroupLayout,
        Action<T>? clickDone,
        string? btnLabel = null,
        string? sound = SoundType.SFX_点击按钮1)
        : base(t)
    {
        this.clickDone = clickDone;
        _scrollRect = GetChild<ScrollView>("content");
        _scrollRect.Node.Add<ButtonPlus>().onClickOut += ClickOtherPos;

        btn = new XButton(GetChild<Button>("btn").Node, btnLabel, ClickBtn) { soundType = sound };

        var entries = Find("content/view/Content")
            ?? throw new InvalidOperationException($"{t.Path} has no \"content/view/Content\".");
        itemGroup = new UIGroup<T>(entries, uiGroupLayout, [ClickItem]);
    }

    /// <summary>Fills the list and leaves it closed. Without entries there is no button either.</summary>
    public void SetData<TData>(IReadOnlyList<TData> data)
    {
        btn.SetActive(data.Count > 0);
        itemGroup.SetData(data);
        ShowContent(false);
        SetActive(true);
    }

    /// <summary>Hides the button as well as the list.</summary>
    public override void Close() => SetActive(false);

    /// <summary>Acts as if an entry had been clicked.</summary>
    public void SelectItem(int idx) => ClickItem(itemGroup.itemList[idx]);

    public void ShowContent(bool bl)
    {
        isOpen = bl;
        _scrollRect.Node.SetActive(bl);
    }

    public void ClickBtn() => ShowContent(!isOpen);

    public void ClickItem(UIGroupItem item)
    {
        clickDone?.Invoke((T)item);
        ShowContent(false);
    }

    public void ClickOtherPos()
    {
        ShowContent(false);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
    }
}
