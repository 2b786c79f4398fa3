/*
 * InitData and InitFace must have run before OnLive, which fills the panel for the mode that
 * data.type picks. Costs are split in two: items go to the cost group and coin goes on the button,
 * and ClickOk tests them in that order. No request is sent from here; once both tests pass, the
 * panel closes and data.done gets the goods.
 */
using cfg;

namespace module.trade;

/// <summary>
/// Confirms unlocking a goods or raising it a level: shows the goods, what the next level changes and the costs, checks
/// that they can be paid and hands the goods back to the market, which sends the request.
/// </summary>
public sealed class TradeGoodsOperationPanel : Panel
{
    private const float UnlockHeight = 800;
    private const float UpgradeHeight = 900;
    private const float CostStep = 160;
    private const int LacksItemsForUnlock = 10101;
    private const int LacksItemsForUpgrade = 10102;
    private const int LacksMoneyForUnlock = 10201;
    private const int LacksMoneyForUpgrade = 10202;

    private TradeGoodsOperationPanelData data = null!;
    private TradeGoodsItem goodsItem = null!;
    private TradeGoodsOperationUpV upV = null!;
    private Label costCaption = null!;
    private IconCostGroup<IconGroupItemForCost> costG = null!;
    private MButton okBtn = null!;
    private string label = "";

    private bool IsUnlock => data.type == TradeGoodsOperationPanelData.Unlock;

    public static void Show(TradeGoodsOperationPanelData data)
    {
        data.resName = nameof(TradeGoodsOperationPanel);
        InitPanel<TradeGoodsOperationPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (TradeGoodsOperationPanelData)panelData;

    protected override void InitFace()
    {
        goodsItem = new TradeGoodsItem(Find("bg/goods"));
        upV = new TradeGoodsOperationUpV(Find("bg/upV"));
        costCaption = Find("bg/costTxt").Require<Label>();
        costG = new IconCostGroup<IconGroupItemForCost>(Find("bg/costG"), new UIGroupLayout { spX = CostStep });
        okBtn = new MButton(Find("bg/okBtn"), null, ClickOk, useSpacing: true);
    }

    protected override void OnLive()
    {
        label = C.c(IsUnlock ? "解锁" : "升级");
        SetTitle(label);
        okBtn.SetLabel(label, useSpacing: true);
        var bg = Find("bg").Rect;
        // Raising needs 100 units more height, since only then is the comparison in upV shown.
        bg.Size = bg.Size with { Y = IsUnlock ? UnlockHeight : UpgradeHeight };
        upV.SetActive(!IsUnlock);
        costCaption.Text = C.c(IsUnlock ? "解锁消耗" : "升级消耗");
        goodsItem.ShowData(data.goodsPlot);

        // An unlock costs the Levelcost of the goods' own row, while a raise costs that of the row
        // above: going from level 3 to 4 reads the row of level 4. Without such a row the panel
        // closes before it is made visible.
        IReadOnlyList<TypeIdNumBean> costs;
        if (IsUnlock)
        {
            costs = data.goodsPlot.Levelcost;
        }
        else if (TradeData.GetGoodsByTypeId_Lv(data.goodsPlot.Id, data.goodsPlot.Level + 1) is { } next)
        {
            costs = next.Levelcost;
            upV.ShowData(data.goodsPlot, next);
        }
        else
        {
            ClickClose();
            return;
        }

        // With costs of 5 items and 200 coins, the group shows the 5 and the button the 200.
        var coin = costs.LastOrDefault(cost => cost.Type == ItemTypeEnum.COIN);
        costG.SetData([.. costs.Where(cost => cost.Type != ItemTypeEnum.COIN)]);
        if (coin is null)
            okBtn.ClearIconData();
        else
            okBtn.SetData(coin, useCheckSelf: false);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ClickOk()
    {
        // Items are tested first, so a player short of both items and coin sees only the item
        // warning.
        if (!costG.IsCostEnough())
        {
            AlertUtil.ShowWarm(TextData.GetWarmTipForId(IsUnlock ? LacksItemsForUnlock : LacksItemsForUpgrade));
            return;
        }

        okBtn.CheckCostPassForCallBack(IsUnlock ? LacksMoneyForUnlock : LacksMoneyForUpgrade, _ =>
        {
            // Read before closing, so that the callback still gets these goods if data is replaced
            // meanwhile.
            var goods = data.goodsPlot;
            var done = data.done;
            ClickClose();
            done?.Invoke(goods);
        });
    }
}
