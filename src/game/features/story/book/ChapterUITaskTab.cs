namespace module.story;

/// <summary>One group of the story book's list: the main or the branch chapters of a tab.</summary>
public sealed class ChapterUITaskTabData
{
    public string titleStr = "";
    public ChapterType type;
    public List<cfg.Chapter> chapterDatas = [];

    /// <summary>1 on the running tab, 2 on the completed one.</summary>
    public int status;
}

/// <summary>A group of chapters under a title bar that opens and closes it.</summary>
public sealed class ChapterUITaskTab : LayoutGroupItem
{
    public const float TitleHeight = 44;
    private const int CellStep = -100;
    private const float CellHeight = 100;

    private static readonly Vector3 OpenArrow = new(1, 1, -90);
    private static readonly Vector3 ClosedArrow = new(1, 1, 1);

    private Node arrow = null!;
    private Self_Txt_UI titleTxt = null!;
    private Node groupNode = null!;

    public UIGroup<ChapterUITaskItem> group = null!;
    public bool isOpen;

    /// <summary>Restacks the groups after a title tap.</summary>
    public Action? toggled;

    public ChapterUITaskTabData? tabData => data as ChapterUITaskTabData;

    public override void InitFace()
    {
        arrow = Find("titleG/status")!;
        titleTxt = GetChild<Self_Txt_UI>("titleG/txt");
        _ = new XButton(Find("titleG/btn")!, null, () =>
        {
            SetOpen(!isOpen);
            toggled?.Invoke();
        });
        groupNode = Find("group")!;
        group = new UIGroup<ChapterUITaskItem>(groupNode, new UIGroupLayout { spY = CellStep }, [null, null]);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var tab = (ChapterUITaskTabData)p;
        titleTxt.Text = tab.titleStr;
        group.SetData(tab.chapterDatas);
        var pins = tab.type == ChapterType.支线 && tab.status == 1;
        foreach (var cell in group.itemList.OfType<ChapterUITaskItem>())
            cell.ShowPin(pins);

        SetOpen(isOpen);
    }

    public void SetOpen(bool open)
    {
        isOpen = open;
        arrow.LocalEulerAngles = open ? OpenArrow : ClosedArrow;
        groupNode.SetActive(open);
        var count = tabData?.chapterDatas.Count ?? 0;
        rect.SizeDelta = rect.SizeDelta with { Y = TitleHeight + (open ? count * CellHeight : 0) };
    }
}

/// <summary>A chapter of the list: its name, and for a branch chapter a pin that the tracker follows.</summary>
public sealed class ChapterUITaskItem : UISelectGroupHandlerItem
{
    private XButton pinBtn = null!;
    private Node pinMark = null!;
    private Self_Txt_UI nameTxt = null!;
    private XButton cellBtn = null!;

    public bool isPinned;

    public cfg.Chapter? chapter => data as cfg.Chapter;

    public override void InitFace()
    {
        cellBtn = new XButton(transformList[0], null, ClickHandler);
        var pin = transformList[1].Child(0);
        pinMark = pin.Child(0);
        pinBtn = new XButton(pin, null, () => callList?.ElementAtOrDefault(1)?.Invoke(this));
        nameTxt = transformList[2].Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        nameTxt.Text = ((cfg.Chapter)p).Name;
        SetPin(false);
        SetActive(true);
    }

    /// <summary>Only a branch chapter of the running tab can be pinned.</summary>
    public void ShowPin(bool canPin) => pinBtn.SetActive(canPin && chapter?.Type == (int)ChapterType.支线);

    public void SetPin(bool pinned)
    {
        isPinned = pinned;
        pinMark.SetActive(pinned);
    }

    public override void Select(bool isSelected)
    {
        cellBtn.SetDisable(isSelected);
        nameTxt.Color = Color.Parse(isSelected ? TextStyleUtil.Brown : TextStyleUtil.White);
    }
}
