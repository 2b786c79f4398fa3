using cfg;

namespace module.ui;

/// <summary>A button that shows what it costs, and checks the player's stock before the request goes.</summary>
public class MButton : UIElement
{
    /// <summary>Whether the stock covered the cost when it was last shown with a check, and what was missing.</summary>
    public (bool isPass, long lackNum) CheckData;

    public XButton xbtn;

    private readonly IconSimple _iconSimple;

    /// <summary>A button that has its cost somewhere below it, as "iconSimple" or "costTxt".</summary>
    public MButton(Node t, string? label, Action? click, bool useSpacing = false)
        : this(new XButton(t, label, click, useSpacing: useSpacing), CostIconOf(t))
    {
    }

    public MButton(Node t, string? label, Action? click, Node costIconT, bool useSpacing = false)
        : this(
            new XButton(t, label, click, useSpacing: useSpacing),
            new IconSimple(costIconT, isBg: false, onButton: costIconT.IsWithin(t)))
    {
    }

    public MButton(
        Node btnT, Node btnTxtT, string? label, Action? click, Node costIconT, Node costIconTxtT, bool useSpacing = false)
        : this(
            new XButton(btnT, label, click, btnTxtT, useSpacing),
            new IconSimple(costIconT, costIconTxtT, onButton: costIconT.IsWithin(btnT)))
    {
    }

    private MButton(XButton button, IconSimple costIcon)
        : base(button.node)
    {
        xbtn = button;
        xbtn.SetSoundClick2();
        _iconSimple = costIcon;
    }

    /// <summary>The cost; not valid while there is none.</summary>
    public IconConfigData Data => _iconSimple.Data;

    /// <summary>Shows the button with a cost, which is red if it is checked and the stock falls short.</summary>
    public void SetData(object? costItem, bool useCheckSelf = true)
    {
        var cost = IconUtil.GetIconConfig(costItem);
        if (useCheckSelf)
            CheckData = CostUtil.CheckCostPassBackNum(cost.configId, cost.num, cost.mainType);

        SetActive(true);
        if (cost.IsVaild())
            _iconSimple.SetData(costItem, useCheckSelf && !CheckData.isPass ? TextStyleUtil.Red : "");
        else
            ClearIconData();
    }

    /// <summary>Shows the first cost of a list, if it has one.</summary>
    public void SetData(IReadOnlyList<TypeIdNumBean>? costList, bool useCheckSelf = true)
    {
        if (costList is [{ Id: not 0 } first, ..])
            SetData(first, useCheckSelf);
        else
            ClearIconData();
    }

    public void ClearIconData() => _iconSimple.ClearAndClose();

    public void AlignIconCost() => _iconSimple.ToUpdateCenterPos();

    public void SetLabel(string label, bool useSpacing = false) => xbtn.SetBtnLabel(label, useSpacing);

    /// <summary>Writes a text of the screen's own in place of the amount.</summary>
    public void SetIconTxt(string txt, bool onlyShowTxt = false)
    {
        _iconSimple.SetTxt(txt);
        _iconSimple.SetTxtActive(true);
        _iconSimple.SetFaceActive(!onlyShowTxt);
    }

    public override void SetActive(bool bl)
    {
        xbtn.SetActive(bl);
        _iconSimple.SetActive(bl);
    }

    public override void Close() => SetActive(false);

    public bool CheckCostPass(int errorId) => CheckCostPass(TextData.GetWarmTipForId(errorId));

    /// <summary>Whether the stock covers the cost. If not, warns with a text in which {0} is the cost's name.</summary>
    public bool CheckCostPass(string? baseStr)
    {
        var cost = Data;
        if (!cost.IsVaild() || CostUtil.CheckCostPass(cost.configId, cost.num, cost.mainType))
            return true;

        if (!string.IsNullOrEmpty(baseStr))
            AlertUtil.ShowWarm(string.Format(baseStr, cost.name));

        return false;
    }

    public void CheckCostPassForCallBack(int errorId, Action<int>? checkDone) =>
        CheckCostPassForCallBack(TextData.GetWarmTipForId(errorId), checkDone);

    /// <summary>Checks the cost, and offers an exchange for a currency that falls short.</summary>
    /// <param name="baseStr">The warning, in which {0} is the name of what is missing.</param>
    /// <param name="checkDone">Gets 0 when the cost is covered and 1 when the exchange is accepted; else nothing.</param>
    public void CheckCostPassForCallBack(string baseStr, Action<int>? checkDone)
    {
        if (Data.IsVaild())
            CostUtil.CheckCost(Data, checkDone, baseStr);
        else
            checkDone?.Invoke(0);
    }

    /// <summary>The cost drawn on the button: a tap on it is a tap on the button.</summary>
    private static IconSimple CostIconOf(Node button)
    {
        if (button.FindDescendant("iconSimple") is { } picture)
            return new IconSimple(picture, isBg: false, onButton: true);

        var amount = button.FindDescendant("costTxt")
            ?? throw new InvalidOperationException($"{button.Path} has neither \"iconSimple\" nor \"costTxt\".");
        return new IconSimple(amount.Child(0), amount, onButton: true);
    }
}
