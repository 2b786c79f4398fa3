namespace aot.framework.gui;

/// <summary>
/// The cell of a list: it drives the nodes of one entry, one in each layer, and shows one element at a time. The list
/// switches the nodes on and off; a derived cell binds its widgets and wires its button to <see cref="Click"/>.
/// </summary>
public class UIGroupItem
{
    /// <summary>The position in a plain list, or in the pool of a long one.</summary>
    public int idx;

    /// <summary>The cell's node in each layer.</summary>
    public Node[] transformList = [];

    /// <summary>The element shown; null while there is none.</summary>
    public object? data;

    public int faceW;
    public int faceH;

    /// <summary>The sound of a click; empty for none.</summary>
    public string? BtnSound = "";

    /// <summary>The list's callbacks. The first is for a click on the cell, the others for further buttons.</summary>
    public Action<UIGroupItem>?[]? callList { get; set; }

    public virtual void Init(Node[] items, Action<UIGroupItem>?[]? actList, int index)
    {
        callList = actList;
        transformList = items;
        idx = index;
        InitFace();
    }

    public virtual void SetFaceWH(int W, int H)
    {
        faceW = W;
        faceH = H;
    }

    /// <summary>Binds the widgets of the nodes. It runs once.</summary>
    public virtual void InitFace()
    {
    }

    /// <summary>Takes an element. An override calls this first and then fills its widgets.</summary>
    public virtual void Show(object p) => data = p;

    /// <summary>Refreshes the element in place.</summary>
    public virtual void ShowUpdate(object p)
    {
    }

    /// <summary>Shows the empty state.</summary>
    public virtual void ShowNone()
    {
    }

    public virtual void Close() => data = null;

    public virtual void Click() => ReportClick();

    public virtual void SetBtnSound(string? sound) => BtnSound = sound;

    /// <summary>Carries out a command that the list gives to all its cells.</summary>
    public virtual void DoSomething(object? param)
    {
    }

    public virtual void SetActive(bool b)
    {
        foreach (var node in transformList)
            node.SetActive(b);
    }

    public virtual void SetPosY(float offsetY)
    {
        foreach (var node in transformList)
            node.LocalPosition = node.LocalPosition with { Y = offsetY };
    }

    public virtual void SetPosX(float offsetX)
    {
        foreach (var node in transformList)
            node.LocalPosition = node.LocalPosition with { X = offsetX };
    }

    /// <summary>Stops the cell's countdowns.</summary>
    public virtual void StopTimer()
    {
    }

    /// <summary>The world position of the cell's node in a layer.</summary>
    public Vector3 GetIdxPos(int idx) => transformList[idx].Position;

    public Vector3 GetIdxLocalPos(int idx) => transformList[idx].LocalPosition;

    public Vector3 GetScale(int idx) => transformList[idx].LocalScale;

    public void SetPos(Vector3 pos)
    {
        foreach (var node in transformList)
            node.LocalPosition = pos;
    }

    public void SetScale(float scale)
    {
        foreach (var node in transformList)
            node.LocalScale = new Vector3(scale);
    }

    public void SetLastSibling()
    {
        foreach (var node in transformList)
            node.MoveToLast();
    }

    public void SetSibling(int idx)
    {
        foreach (var node in transformList)
            node.SiblingIndex = idx;
    }

    /// <summary>Tells the list's owner of a click, and then plays its sound.</summary>
    protected void ReportClick()
    {
        callList?.FirstOrDefault()?.Invoke(this);
        if (!string.IsNullOrEmpty(BtnSound))
            ProxiesAot.sound.ShowSysSound(BtnSound);
    }
}
