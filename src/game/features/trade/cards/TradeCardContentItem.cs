namespace module.trade;

/// <summary>A cell of a card's recipe: the card itself with its name, or a material with what is held and needed.</summary>
public sealed class TradeCardContentItem : IconGroupItemForCost
{
    private Node lightImg = null!;

    public override void InitFace()
    {
        base.InitFace();
        icon.UseTip();
        lightImg = transformList[0].Need("light");
    }

    public override void Show(object? p)
    {
        if (p is cfg.Item card)
        {
            data = card;
            icon.ShowData(card);
            icon.SetNum(ProcessUtil.GetName(card));
            isEnough = true;
            return;
        }

        base.Show(p);
    }

    public void SetLight(bool on) => lightImg.SetActive(on);
}
