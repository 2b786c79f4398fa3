/*
 * Handles the round's buttons, each of which checks limits on the last known state, asks where
 * something would be lost or paid, and then sends a request through the model. Paid actions go
 * from the purchases left, through PriceAt, to AskToPay, whose cost check finally calls the send
 * with an exchange figure. The screen is redrawn only in the reply callbacks: fully through OnLive
 * after a probe, and in part after a start, an end or a purchase.
 */
using cfg;

namespace module.treasure;

// What the buttons do: probing, starting, the catch so far, ending the round and buying harpoons.
public sealed partial class HarpoonGiftUI
{
    private const int ProbeShortTip = 10214;
    private const int Paid = 1;

    private void ClickSearch()
    {
        if (State.FreeNum < 1)
        {
            // What remains is the daily limit less the purchases made: with a limit of 5 and 5
            // bought, left is 0 and the probe stops here.
            var left = VarData.GetHarpoon_UpdateBuyNum - State.MoneyRefreshNum;
            if (left < 1)
            {
                AlertUtil.ShowWarm(C.c("今日探测次数已耗尽，无法继续探测宝物"));
                return;
            }

            // The count already bought is the index of the next price. With prices 10, 20, 50,
            // none bought gives 10, two bought gives 50, and so does five; an empty list gives 0.
            var price = PriceAt(VarData.GetHarpoon_UpdateBuyPrice, State.MoneyRefreshNum);
            var cost = MoneyData.GetMoneyNumForAlert(MoneyId.Gold, price);
            var question = string.Format(C.c("是否确认花费{0}购买探测次数，并重新探测宝物？"), cost);
            AskToPay(question, left, price, ProbeShortTip, paid => pm.SendUpdateProbeTreasure(Paid, paid, OnLive));
            return;
        }

        // A new probe replaces treasures that were found but not fished for, so a free probe asks
        // first. The paid branch above has its own question.
        if (Status == HarpoonGiftUIType.已探查)
        {
            var alert = new AlertForSwitchData(C.c("当前宝物尚未钓取，是否确认重新探测？"))
            {
                type = GameTempData.jumpHarpoonUpdateHintType,
            };
            alert.SetAction(() => pm.SendUpdateProbeTreasure(0, 0, OnLive));
            AlertForSwitch.Show(alert);
            return;
        }

        pm.SendUpdateProbeTreasure(0, 0, OnLive);
    }

    private void ClickStart() => pm.SendBeginDiaobao(() =>
    {
        AlertUtil.ShowHint(C.c("开始钓宝"));
        SetBtns();
        hintTxt.SetActive(Status == HarpoonGiftUIType.钓宝中);
    });

    /// <summary>
    /// The box panel receives a copy of the catch, so its list is separate from the model's.
    /// </summary>
    private void ClickSeeGetItem() =>
        HarpoonGiftBoxPanel.Show(new HarpoonGiftBoxPanelData { dataList = [.. State.TmpItemList] });

    private void ClickEnd()
    {
        // A treasure is still in the cave when a cell isn't captured and has a RewardId of 1 or
        // more. If none is left, the round ends without a question.
        if (!State.Cave.Any(cell => !cell.Capture && cell.RewardId >= 1))
        {
            SendEnd();
            return;
        }

        var alert = new AlertUIData(C.c("本轮宝物尚未全部钓取完毕，是否确认结束钓宝？"));
        alert.SetAction(SendEnd);
        AlertUI.Show(alert);
    }

    private void SendEnd() => pm.SendEndDiaobao(() =>
    {
        AlertUtil.ShowHint(C.c("结束钓宝"));
        SetBtns();
        hintTxt.SetActive(Status == HarpoonGiftUIType.钓宝中);
        // The status after the reply decides: a round that is now settling shows the choice of
        // catch, any other closes it.
        if (Status == HarpoonGiftUIType.结算中)
            endChooseV.ShowData(data);
        else
            endChooseV.Close();
    });

    private void ClickAddHarpoon()
    {
        var left = VarData.GetHarpoon_BuyNum - State.HarpoonBuy;
        if (left < 1)
        {
            AlertUtil.ShowWarm(C.c("今日鱼叉购买次数已耗尽，无法继续钓宝"));
            return;
        }

        var price = PriceAt(VarData.GetHarpoon_BuyPrice, State.HarpoonBuy);
        var cost = MoneyData.GetMoneyNumForAlert(MoneyId.Gold, price);
        var question = string.Format(C.c("鱼叉已耗尽，是否确认花费{0}购买{1}个鱼叉？"), cost, VarData.GetHarpoonNumForBuy);
        // After the purchase only the harpoon count and the buy button are redrawn, since nothing
        // else on the screen depends on it here.
        AskToPay(question, left, price, null, exchange => pm.SendBuyHarpoon(1, exchange, SetHarpoon));
    }

    /// <summary>The price of the next purchase of the day; the last one repeats once the list runs out.</summary>
    public static int PriceAt(int[] prices, int bought) =>
        prices.Length == 0 ? 0 : prices[Math.Clamp(bought, 0, prices.Length - 1)];

    /// <summary>Asks whether to pay gold, with the purchases left, then checks the cost, which may offer exchange.</summary>
    private static void AskToPay(string question, int left, int price, int? shortTip, Action<int> send)
    {
        var alert = new AlertForHintData(question) { hintDes = C.c("今日剩余可购买次数：") + left };
        alert.SetAction(() =>
        {
            var gold = new Down.IdNumType { Type = (int)ItemTypeEnum.COIN, Id = MoneyId.Gold, Num = price };
            var cost = IconUtil.GetIconConfig(gold);
            // A null tip uses the overload without one, so that CheckCost applies its own default.
            if (shortTip is { } tip)
                CostUtil.CheckCost(cost, send, tip);
            else
                CostUtil.CheckCost(cost, send);
        });
        AlertForHint.Show(alert);
    }
}
