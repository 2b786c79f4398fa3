namespace module.activities;

/// <summary>
/// A reward cell of the pay-award screens: the reward's icon, open or claimed. A claimed one is dimmed and says so,
/// without its sparkle and on the other ground.
/// </summary>
public sealed class PayAwardItem : UIGroupItem
{
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1f);

    private Node bg = null!;
    private Node gotBg = null!;
    private Icon icon = null!;
    private Node effect = null!;
    private Node gotTxt = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        bg = node.Need("bg");
        gotBg = node.Need("gotBg");
        icon = new Icon(node.Need("icon")) { OnClick = Click };
        effect = node.Need("effect");
        gotTxt = node.Need("gotTxt");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var cell = (PayAwardItemData)p;
        icon.ShowData(cell.iconData);
        var claimed = cell.status == PayAwardItemData.Claimed;
        icon.faceImg.Color = claimed ? Dimmed : Color.White;
        icon.bgImg.Color = claimed ? Dimmed : Color.White;
        gotTxt.SetActive(claimed);
        effect.SetActive(!claimed);
        bg.SetActive(!claimed);
        gotBg.SetActive(claimed);
    }

    private void Click(Icon clicked)
    {
        if (data is PayAwardItemData { useClick: 1, status: PayAwardItemData.Open })
            callList?.FirstOrDefault()?.Invoke(this);
        else
            IconUtil.ToShowInfo(clicked.data);
    }
}
