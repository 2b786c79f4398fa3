namespace module.trade;

/// <summary>
/// One completed order, which turns over to the order that took its place: it shrinks and fades, then the new one
/// rises into place.
/// </summary>
public sealed class TradeIndentCompletePanelItem : LayoutGroupItem
{
    private const float ShrinkSeconds = 0.2f;
    private const float RiseSeconds = 0.5f;
    private const float FadeInSeconds = 0.4f;
    private const float RiseFrom = -100;

    /// <summary>The row has started to turn to the next order.</summary>
    public bool isTurnNew;

    /// <summary>The turn has finished.</summary>
    public bool isShowDone;

    private Node move = null!;
    private OpacityGroup alpha = null!;
    private TradeIndentInfoItem card = null!;
    private XButton doneBtn = null!;
    private Node newImg = null!;
    private Vector3 rest;

    public Down.LatticeFin Fin => (Down.LatticeFin)data!;

    public override void InitFace()
    {
        move = t.Need("move");
        rest = move.LocalPosition;
        alpha = move.Require<OpacityGroup>();
        card = TradeIndentInfoItem.Over(move.Need("card"), null);
        doneBtn = new XButton(t.Need("doneBtn"), C.c("完成"), DoSomething, useSpacing: true);
        newImg = move.Need("newImg");
        newImg.Need("txt").Require<Label>().Text = C.c("新");
    }

    public override void Show(object p)
    {
        base.Show(p);
        move.KillTweens();
        alpha.KillTweens();
        move.LocalScale = Vector3.One;
        move.LocalPosition = rest;
        alpha.Alpha = 1;
        isTurnNew = false;
        isShowDone = false;
        SetData(false);
    }

    public override void DoSomething()
    {
        if (isTurnNew)
            return;

        isTurnNew = true;
        if (!move.IsActiveSelf)
        {
            Reveal();
            return;
        }

        move.TweenScale(0.5f, ShrinkSeconds);
        alpha.TweenAlpha(0, ShrinkSeconds).OnComplete(Reveal);
    }

    /// <summary>Brings the next order in; a row without one to show has done at once.</summary>
    private void Reveal()
    {
        SetData(true);
        if (!move.IsActiveSelf)
        {
            isShowDone = true;
            return;
        }

        move.LocalScale = Vector3.One;
        move.TweenLocalPosition(Axis.Y, rest.Y, RiseSeconds).From(rest.Y + RiseFrom).OnComplete(() => isShowDone = true);
        alpha.TweenAlpha(1, FadeInSeconds);
    }

    /// <summary>Shows the completed order, or the one that took its place.</summary>
    public void SetData(bool isNew)
    {
        var fin = Fin;
        var order = TradeData.GetIndentById(isNew ? fin.NextIndentId : fin.IndentId);
        var row = TradeData.GetIndentLatticeUnlockById(fin.LatticeId);
        if (order is null || row is null)
        {
            move.SetActive(false);
            doneBtn.SetActive(false);
            return;
        }

        move.SetActive(true);
        var goodsId = isNew ? fin.NextGoodsRealId : fin.GoodsRealId;
        var slot = new Down.LatticeInfo
        {
            LatticeId = fin.LatticeId,
            Status = 1,
            IndentId = order.Id,
            IndentProgress = isNew ? 0 : order.Num,
            RewardsNum = isNew ? 0 : fin.RewardsNum,
            GoodsLevel = isNew ? fin.NextGoodsLevel : fin.GoodsLevel,
        };
        if (goodsId > 0)
            slot.GoodsList.Add(new Down.GoodsInfo { GoodsId = goodsId });

        card.Show(new TradeIndentInfoItemData { info = slot, indentPlot = order, indentLatticeUnlockPlot = row, btnShowType = 1 });
        doneBtn.SetActive(!isNew);
        newImg.SetActive(isNew);
    }
}
