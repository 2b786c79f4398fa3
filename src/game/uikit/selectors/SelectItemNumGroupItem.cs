namespace module.ui;

/// <summary>A list cell of an item's icon and a count selector. The list's first call hears of every step.</summary>
public class SelectItemNumGroupItem : UIGroupItem
{
    private Icon _icon = null!;
    private Self_Txt_UI successTxt = null!;
    private SelectNumV _selectNumV = null!;

    public override void InitFace()
    {
        var texts = transformList[5];
        _icon = new Icon(transformList[2], transformList[3], texts.Child(0), transformList[1], transformList[4]);
        _icon.UseTip();
        successTxt = texts.Child(1).Require<Self_Txt_UI>();
        _selectNumV = new SelectNumV(transformList[6], SelectChange);
        _selectNumV.UseHoldPressCall();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var choice = (SelectItemNumGroupItemData)p;
        _icon.ShowData(choice.plot);
        _icon.SetNum(NumberUtils.GetSimpleNumPro(choice.count));
        _selectNumV.ShowData(choice.curNum, 0, int.CreateSaturating(choice.count));
        successTxt.Text = choice.paramStr;
    }

    /// <summary>A pair of true and a text makes the plus button warn; anything else lets it add again.</summary>
    public override void DoSomething(object? param) =>
        _selectNumV.WarmAddOn = param is (bool isOn, string text) ? (isOn, text) : (false, "");

    private void SelectChange(int n)
    {
        if (data is not SelectItemNumGroupItemData choice)
            return;

        choice.curNum = n;
        callList?.FirstOrDefault()?.Invoke(this);
    }
}
