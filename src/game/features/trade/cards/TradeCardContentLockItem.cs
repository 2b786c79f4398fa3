namespace module.trade;

/// <summary>A condition of a locked goods card. One that names another card is underlined and goes to it.</summary>
public sealed class TradeCardContentLockItem : UIGroupItem
{
    /// <summary>The kind of condition that names a goods card in its first parameter.</summary>
    public const int NamesACard = 2;

    private const int NotMetPicture = 0;
    private const int MetPicture = 1;

    private SpritePickerList statusImg = null!;
    private XButtonTxt txtBtn = null!;

    public override void InitFace()
    {
        statusImg = transformList[0].Need("statusImg").Require<SpritePickerList>();
        txtBtn = new XButtonTxt(transformList[0].Need("txtBtn"), "", Click, SoundType.SFX_点击按钮2);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (TradeCardLockRow)p;
        statusImg.SetSprite(row.met ? MetPicture : NotMetPicture, useNativeSize: true);
        txtBtn.SetTxt(row.condition.Type == NamesACard ? $"<u>{row.text}</u>" : row.text);
    }

    public override void Click()
    {
        if (data is TradeCardLockRow { condition.Type: NamesACard })
            callList?.FirstOrDefault()?.Invoke(this);
    }
}
