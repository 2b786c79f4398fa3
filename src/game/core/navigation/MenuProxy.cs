/*
 * Puts a function lock in front of each feature screen. Most methods hand Open a function type and
 * an action that shows the screen, and Open runs the action only if CheckFunc finds the function
 * unlocked. OpenChatUI and OpenTriGiftPanel ask CheckFunc themselves, because one has a second way
 * in and the other lets its caller silence the warning. Nothing is returned, so a caller such as
 * JumpUtil does not learn from the call whether the screen was shown.
 */
using module.bag;
using module.captain;
using module.challenge;
using module.equip;
using module.main;
using module.ship;
using module.shop;
using module.story;
using module.trade;
using module.treasure;

namespace managers;

/// <summary>
/// Opens the feature screens, each behind the lock of its function, and is where the opening and closing of any panel is
/// announced. A screen that is given no record opens on its default view.
/// </summary>
public sealed class MenuProxy : Model
{
    /// <summary>Whether a function is unlocked. With <paramref name="needShowWarm"/> a locked one says why.</summary>
    public bool CheckFunc(FuncType funcType, bool needShowWarm) =>
        FunctionLockData.CheckFuncOpen(funcType, needShowWarm);

    /// <summary>
    /// The record is chosen inside the action, so a default one is created only after the lock has
    /// been passed. The methods below with an optional record work the same way.
    /// </summary>
    public void OpenItemBag(ItemBagUIData? data = null) =>
        Open(FuncType.背包, () => ItemBagUI.Show(data ?? new ItemBagUIData()));

    public void OpenMail() =>
        Open(FuncType.邮件, () => MailUI.Show(new MailUIData()));

    public void OpenChapter(ChapterUIData? data = null) =>
        Open(FuncType.剧情, () => ChapterUI.Show(data ?? new()));

    public void OpenCreateShip(CreateShipUIData? data = null) =>
        Open(FuncType.造船, () => CreateShipUI.Show(data ?? new()));

    public void OpenShipFormation(ShipFormationUIData? data = null) =>
        Open(FuncType.阵型, () => ShipFormationUI.Show(data ?? new()));

    public void OpenPrestigeUI(PrestigeUIData? data = null) =>
        Open(FuncType.声望, () => PrestigeUI.Show(data ?? new PrestigeUIData()));

    /// <summary>
    /// The record is required here, since the market has to be told its city; JumpUtil fills in
    /// cityId.
    /// </summary>
    public void OpenTradeMarket(TradeMarketUIData data) =>
        Open(FuncType.市场, () => TradeMarketUI.Show(data));

    public void OpenTradeOrderExchange(TradeIndentUIData? data = null) =>
        Open(FuncType.订单, () => TradeIndentUI.Show(data ?? new()));

    public void OpenRankCenterUI(RankCenterUIData? data = null) =>
        Open(FuncType.排行榜, () => RankCenterUI.Show(data ?? new RankCenterUIData()));

    public void OpenTradeCardSyn(TradeCardSynUIData? data = null) =>
        Open(FuncType.货物卡合成, () => TradeCardSynUI.Show(data ?? new TradeCardSynUIData()));

    public void OpenCaptainList(CaptainUIData? data = null) =>
        Open(FuncType.船长, () => CaptainUI.Show(data ?? new()));

    /// <summary>
    /// One lock covers making, taking apart and refining; openTabIdx in the record picks among
    /// them.
    /// </summary>
    public void OpenEquipUI(EquipUIData? data = null) =>
        Open(FuncType.熔炉, () => EquipUI.Show(data ?? new EquipUIData()));

    public void OpenFubenUI(FubenUIData? data = null) =>
        Open(FuncType.副本, () => FubenUI.Show(data ?? new FubenUIData()));

    /// <summary>
    /// The hub's views and its shops share this lock. A jump names the view in p1 of jumpData and
    /// the tab, if any, in p2.
    /// </summary>
    public void OpenChallengeUI(ChallengeUIData? data = null) =>
        Open(FuncType.挑战, () => ChallengeUI.Show(data ?? new ChallengeUIData()));

    public void OpenTavernUI(TavernUIData? data = null) =>
        Open(FuncType.酒馆, () => TavernUI.Show(data ?? new TavernUIData()));

    /// <summary>
    /// The lock is 陈列室, while the jump kind that leads here is 藏品.
    /// </summary>
    public void OpenCollectionUI(CollectionUIData? data = null) =>
        Open(FuncType.陈列室, () => CollectionUI.Show(data ?? new CollectionUIData()));

    public void OpenHarpoonGiftUI(HarpoonGiftUIData? data = null) =>
        Open(FuncType.钓宝, () => HarpoonGiftUI.Show(data ?? new HarpoonGiftUIData()));

    public void OpenSetUpPanel() =>
        Open(FuncType.设置, SetUpPanel.Show);

    /// <summary>
    /// Weekly tasks hang on the 日常任务 lock too; jumpLoopTaskType, 1 or 2, tells the two lists apart.
    /// </summary>
    public void OpenTaskUI(LoopTaskUIData? data = null) =>
        Open(FuncType.日常任务, () => LoopTaskUI.Show(data ?? new LoopTaskUIData()));

    public void OpenAchievementUI(AchievementUIData? data = null) =>
        Open(FuncType.成就, () => AchievementUI.Show(data ?? new AchievementUIData()));

    /// <summary>A game master may chat before the function is unlocked.</summary>
    public void OpenChatUI(ChatPanelData? data = null)
    {
        // The lock is asked first, so a game master without the function gets the warning and then
        // the panel all the same.
        if (CheckFunc(FuncType.聊天, needShowWarm: true) || Proxies.player.vo.Gamemaster)
            ChatPanel.Show(data ?? new ChatPanelData());
    }

    public void OpenMonthCardUI(MonthCardUIData? data = null) =>
        Open(FuncType.月卡, () => MonthCardUI.Show(data ?? new()));

    public void OpenVIPUI(VIPUIData? data = null) =>
        Open(FuncType.VIP, () => VIPUI.Show(data ?? new()));

    public void OpenGoldShopUI(GoldShopUIData? data = null) =>
        Open(FuncType.金币商店, () => GoldShopUI.Show(data ?? new GoldShopUIData()));

    public void OpenGiftShopUI(GiftShopUIData? data = null) =>
        Open(FuncType.礼包, () => GiftShopUI.Show(data ?? new()));

    public void OpenFirstPayPanel() =>
        Open(FuncType.首充礼包, FirstPayUI.Show);

    public void OpenTriGiftPanel(TriggerGiftPanelData? data = null, bool needShowWarm = true)
    {
        // With needShowWarm false a locked function does nothing and shows nothing, which Open
        // cannot offer because it always warns.
        if (CheckFunc(FuncType.触发礼包, needShowWarm))
            TriggerGiftPanel.Show(data ?? new());
    }

    /// <summary>
    /// The proxy is read when the action is made, before the lock is asked, so it must exist even
    /// while the function is locked. The same holds for the OperationalActivityProxy methods below.
    /// </summary>
    public void OpenSignInUI() =>
        Open(FuncType.签到, Proxies.signInUI.ShowAllSignInUI);

    /// <summary>
    /// Shares its panel with OpenNewPayAwardUI; the category selects the content, and each has a
    /// lock of its own.
    /// </summary>
    public void OpenPayAwardUI() =>
        Open(FuncType.充值活动, () => module.activities.PayAwardUI.Show(RechargeCategory.Recharge));

    public void OpenOpRankActivityUI() =>
        Open(FuncType.限时排名, module.activities.OpRankActivityUI.Show);

    public void OpenOpShopUI() =>
        Open(FuncType.活动商店, Proxies.OperationalActivityProxy.ShowActivityMallUI);

    public void OpenOpFundUI() =>
        Open(FuncType.基金, Proxies.OperationalActivityProxy.ShowFundUI);

    public void OpenOpTargetRewardUI() =>
        Open(FuncType.限时冲刺, Proxies.OperationalActivityProxy.ShowTargetRewardUI);

    public void OpenNewPayAwardUI() =>
        Open(FuncType.新服福利, () => module.activities.PayAwardUI.Show(RechargeCategory.NewServer));

    /// <summary>
    /// The common path for a new screen: pass the work as an action, so that none of it runs while
    /// the function is locked.
    /// </summary>
    private void Open(FuncType function, Action show)
    {
        // When locked, the warning is the only result; a jump that led here still ends its leg and
        // does not try again after an unlock.
        if (CheckFunc(function, needShowWarm: true))
            show();
    }
}
