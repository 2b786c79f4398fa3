namespace module.bag;

/// <summary>
/// A reward of the choose pop-up: its icon, which shows its info, and the add and sub buttons around the count of
/// picks. The layers after the icon's five are the buttons and the count.
/// </summary>
public class ItemBagChooseItem : IconGroupItem
{
    private XButton addBtn = null!;
    private XButton subBtn = null!;
    private Self_Txt_UI selectNum = null!;
    private ItemBagChooseItemData info = null!;

    public override void InitFace()
    {
        base.InitFace();
        var controls = transformList[5];
        addBtn = new XButton(controls.Need("addBtn"), action: ClickAdd);
        subBtn = new XButton(controls.Need("subBtn"), action: ClickSub);
        selectNum = controls.Need("selectNum").Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        data = p;
        info = (ItemBagChooseItemData)p;
        icon.ShowData(info.iconData);
        ShowCount();
    }

    /// <summary>Hears how many picks are left, and allows no more once none is.</summary>
    public override void DoSomething(object? param)
    {
        if (param is long left)
            addBtn.SetDisable(left < 1);
    }

    public override void ClickHandler() => callList?.ElementAtOrDefault(1)?.Invoke(this);

    private void ClickAdd()
    {
        info.selectNum++;
        Changed();
    }

    private void ClickSub()
    {
        if (info.selectNum < 1)
            return;

        info.selectNum--;
        Changed();
    }

    private void Changed()
    {
        ShowCount();
        callList?.FirstOrDefault()?.Invoke(this);
    }

    private void ShowCount()
    {
        selectNum.Text = info.selectNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        subBtn.SetDisable(info.selectNum < 1);
    }
}
