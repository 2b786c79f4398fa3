namespace module.activities;

/// <summary>
/// A reward cell of the pay-award screens and the triggered gifts: the reward's icon, open or claimed. A claimed one is
/// dimmed and says so, without its sparkle and on the other ground. A tap shows the item, or goes to the list where
/// the cell asks for it and is open.
/// </summary>
public sealed class PayAwardItem : UIGroupItem
{
    private const int ClaimedGround = 0;
    private const int OpenGround = 1;
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1f);

    private SpritePickerList bgSprites = null!;
    private Icon _icon = null!;
    private Self_Txt_UI getDoneTxt = null!;
    private Node VFX = null!;

    public override void InitFace()
    {
        bgSprites = transformList[1].Require<SpritePickerList>();
        VFX = transformList[1].Child(0);
        _icon = new Icon(transformList[2]) { OnClick = ClickIcon };
        getDoneTxt = transformList[3].Child(0).Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var cell = (PayAwardItemData)p;
        var claimed = cell.status == ClaimState.Claimed;
        bgSprites.SetSprite(claimed ? ClaimedGround : OpenGround);
        _icon.ShowData(cell.iconData);
        _icon.faceImg.Color = claimed ? Dimmed : Color.White;
        getDoneTxt.Text = claimed ? C.c("已领取") : "";
        VFX.SetActive(!claimed);
    }

    private void ClickIcon(Icon clicked)
    {
        if (data is PayAwardItemData { useClick: 1, status: ClaimState.Claimable })
            callList?.FirstOrDefault()?.Invoke(this);
        else
            IconUtil.ToShowInfo(clicked.data);
    }
}
