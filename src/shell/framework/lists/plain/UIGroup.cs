using Google.Protobuf.Collections;

namespace aot.framework.gui;

/// <summary>
/// A list with a cell for every element. Its content holds layers, and an entry is the child of the same index in
/// each of them. Missing entries are copied from the first; none is ever removed.
/// </summary>
public class UIGroup<T>
    where T : UIGroupItem, new()
{
    private const float ContentMoveSeconds = 0.5f;

    /// <summary>The nodes of the first entry, which new entries are copies of.</summary>
    public Node[] baseItems = [];

    /// <summary>The layers.</summary>
    public Node[] groups;

    public List<UIGroupItem> itemList = [];
    public NodeRect content;
    public Action<UIGroupItem>?[]? childCallList;
    public UIGroupLayout layout;
    public string? BtnSound;

    /// <summary>A list whose layers are the children of its content.</summary>
    public UIGroup(Node content, UIGroupLayout layout, Action<UIGroupItem>?[]? callList = null, string? sound = "")
        : this(content.Rect, EngineUtils.GetChilds(content), layout, callList, sound)
    {
    }

    public UIGroup(
        Node content, Node[] groups, UIGroupLayout layoutV, Action<UIGroupItem>?[]? callList = null, string? sound = "")
        : this(content.Rect, groups, layoutV, callList, sound)
    {
    }

    public UIGroup(
        NodeRect content,
        Node[] groups,
        UIGroupLayout layoutV,
        Action<UIGroupItem>?[]? callList = null,
        string? sound = "")
    {
        childCallList = callList;
        this.groups = groups;
        layout = layoutV;
        this.content = content;
        LayoutUIGroup();
        BtnSound = sound;
    }

    /// <summary>Adopts the entries that the view has. An override runs before its own class's constructor.</summary>
    public virtual void LayoutUIGroup() => AdoptEntries(groups, layout.useItemSize);

    public virtual void SetData<TData>(RepeatedField<TData> labels)
    {
        SetData(labels.ToList());
        SetBtnSound();
    }

    /// <summary>Shows the elements and hides the cells left over. The content stays where it has been scrolled to.</summary>
    public virtual void SetData<TData>(IReadOnlyList<TData> list)
    {
        var count = list.Count;
        while (itemList.Count < count)
            itemList.Add(Clone(itemList.Count));

        if (layout.useItemSize)
            SetWH();

        for (var i = 0; i < itemList.Count; i++)
        {
            var item = itemList[i];
            item.SetActive(i < count);
            if (i < count)
                item.Show(list[i]!);
            else
                item.Close();
        }

        if (layout.useContentSize)
            content.SizeDelta = ContentSizeFor(count);

        SetData2();
        SetBtnSound();
    }

    /// <summary>Runs when the cells have been shown new data.</summary>
    public virtual void SetData2()
    {
    }

    public virtual void SetContentPosToItemIdx(int idx) => content.Node.LocalPosition = ContentPosOf(idx);

    public virtual Vector3 GetContentPosToItemIdx(int idx) => ContentPosOf(idx);

    /// <summary>Makes the cell of an entry from copies of the first entry's nodes.</summary>
    public virtual UIGroupItem Clone(int idx) => CopyEntry(idx, isPlaced: !layout.isIgnoreChildSort);

    public void SetChildCall(Action<UIGroupItem>?[]? callList)
    {
        childCallList = callList;
        foreach (var item in itemList)
            item.callList = callList;
    }

    public void AddChildCall(Action<UIGroupItem>? callBack) => SetChildCall([.. childCallList ?? [], callBack]);

    public void SetBtnSound()
    {
        foreach (var item in itemList)
            item.SetBtnSound(BtnSound);
    }

    public void SetWH()
    {
        foreach (var item in itemList)
            item.SetFaceWH(layout.faceW, layout.faceH);
    }

    public void SetLayout(UIGroupLayout layout) => this.layout = layout;

    public void SetActive(bool bl) => content.Node.SetActive(bl);

    public void SetItemActive(int idx, bool isShow) => itemList[idx].SetActive(isShow);

    public void SetItemsActive(bool isShow)
    {
        foreach (var item in itemList)
            item.SetActive(isShow);
    }

    public void StopTimer()
    {
        foreach (var item in itemList)
            item.StopTimer();
    }

    /// <summary>Gives a command to every cell that shows an element.</summary>
    public void DoSomething(object? data = null)
    {
        for (var i = 0; i < itemList.Count; i++)
        {
            if (itemList[i].data is not null)
                itemList[i].DoSomething(data);
        }
    }

    public void SetContentAncPos(Vector2 v2, bool useAni = false)
    {
        if (!useAni)
        {
            content.AnchoredPosition = v2;
            return;
        }

        content.Node.KillTweens();
        content.Node.TweenAnchoredPosition(v2, ContentMoveSeconds);
    }

    public void SetContentSize(Vector2 size) => content.SizeDelta = size;

    public Vector3 GetItemWPosByIdx(int idx, int childIdx = 0) => itemList[idx].GetIdxPos(childIdx);

    /// <summary>The world positions of the cells that show an element.</summary>
    public List<Vector3> GetAllItemWPos() =>
        [.. itemList.Where(item => item.data is not null).Select(item => item.GetIdxPos(0))];

    /// <summary>Scrolls an entry's row to the start of a visible area of some size, as far as the content reaches.</summary>
    public void LookAtIdx(int idx, float showMaxW, float showMaxH)
    {
        var row = layout.columnNum >= 1 ? idx / layout.columnNum : idx;
        content.AnchoredPosition = ScrolledBy(row, new Vector2(showMaxW, showMaxH));
    }

    /// <summary>Makes a cell of each entry that some layers hold already.</summary>
    protected void AdoptEntries(Node[] layers, bool handsDownSize)
    {
        var count = layers[0].ChildCount;
        for (var index = 0; index < count; index++)
        {
            var nodes = Array.ConvertAll(layers, layer => layer.Child(index));
            var item = new T();
            if (handsDownSize)
                item.SetFaceWH(layout.faceW, layout.faceH);

            item.Init(nodes, childCallList, index);
            itemList.Add(item);
            if (index == 0)
                baseItems = nodes;
        }
    }

    protected T CopyEntry(int idx, bool isPlaced)
    {
        var copies = new Node[baseItems.Length];
        for (var layer = 0; layer < copies.Length; layer++)
        {
            var template = baseItems[layer];
            copies[layer] = template.Clone(template.Parent);
            if (isPlaced)
                copies[layer].LocalPosition = template.LocalPosition + new Vector3(layout.GetPos(idx), 0);
        }

        var item = new T();
        item.Init(copies, childCallList, idx);
        return item;
    }

    /// <summary>The content's anchored position after so many steps, stopping where its end comes into view.</summary>
    protected Vector2 ScrolledBy(int steps, Vector2 viewSize)
    {
        var slack = Vector2.Max(Vector2.Zero, content.Size - viewSize);
        return -Vector2.Clamp(new Vector2(layout.spX, layout.spY) * steps, -slack, slack);
    }

    private Vector3 ContentPosOf(int idx) => new(layout.spX * idx, -(layout.spY * idx), 0);

    private Vector2 ContentSizeFor(int count)
    {
        if (layout.columnNum != 0)
        {
            var rows = MathF.Ceiling((float)count / layout.columnNum);
            return new Vector2(layout.spX * Math.Min(count, layout.columnNum), MathF.Abs(layout.spY * rows));
        }

        return new Vector2(
            layout.spX == 0 ? content.SizeDelta.X : MathF.Abs(layout.spX * count),
            layout.spY == 0 ? content.SizeDelta.Y : MathF.Abs(layout.spY * count));
    }
}
