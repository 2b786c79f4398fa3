namespace managers;

// The server's notices of a completed purchase, and of activities that open and close.
public sealed partial class PayProxy
{
    private void GetCardBuyDone(Event e)
    {
        if (Delivered<Down.BuyIapCardNotice>(e, notice => notice.Result) is not { } notice)
            return;

        var award = Take(notice);
        DispatchEvent(PayEvent.BuyMonthCardDone);
        ShowBought(CardRewardsOf(notice));
        Proxies.notice.SendSystemResource(SysNoticeType.月卡_购买, award, null, null);
        Proxies.red.SendServerRed();
    }

    private void GetGoldPayAward(Event e)
    {
        if (Accepted<Down.BuyIapCurrNotice>(e) is not { } notice)
            return;

        var award = Take(notice);
        DispatchEvent(PayEvent.BuyDiamondPayDone);
        ShowBought(award);
        Proxies.red.SendServerRed([(int)FuncType.VIP]);
        Proxies.notice.SendSystemResource(SysNoticeType.金币_购买, award, null, null);
        Proxies.red.SendServerRed([(int)FuncType.首充礼包]);
    }

    private void GetGiftShopAward(Event e)
    {
        if (Accepted<Down.BuyIapEventGiftNotice>(e) is not { } notice)
            return;

        TakeGiftShopAward(notice);
        Proxies.red.SendServerRed();
    }

    /// <summary>A gift of the gift shop, from its notice or, when paid in game money, from its reply.</summary>
    private void TakeGiftShopAward(Google.Protobuf.IMessage delivered)
    {
        var award = Take(delivered);
        DispatchEvent(PayEvent.BuyGiftShopDone);
        ShowBought(award);
        Proxies.notice.SendSystemResource(SysNoticeType.礼包_购买, award, null, null);
    }

    private void GetTriGiftDone(Event e)
    {
        if (Accepted<Down.BuyIapTriGiftNotice>(e) is not { } notice)
            return;

        var award = Take(notice);
        Proxies.player.vo.TriGiftInfo?.LatestStopTime = notice.LatestStopTime;
        DispatchEvent(PayEvent.BuyTriGiftDone);
        ShowBought(award);
        Proxies.notice.SendSystemResource(SysNoticeType.触发礼包_购买, award, null, null);
        Proxies.red.SendServerRed([(int)FuncType.首充礼包]);
    }

    /// <summary>
    /// A fund's pass: it owns the pass from now on, and nothing is handed over. A pass not delivered passes without a
    /// word, unlike the products.
    /// </summary>
    private void BuyFundPass(Event e)
    {
        if (Accepted<Down.BuyIapEventFundNotice>(e) is not { Result: PurchaseResult.Bought } notice)
            return;

        Proxies.OperationalActivityProxy.SetFundPass(notice.FundId);
        DispatchEvent(PayEvent.BuyFundPassDone);
        Proxies.notice.SendSystemResource(SysNoticeType.基金_购买, null, null, null);
        Proxies.red.SendServerRed([(int)FuncType.首充礼包]);
    }

    private void UpdateTriGiftNum(Event e)
    {
        if (Accepted<Down.IapTriGiftUpdateNotice>(e) is not { } notice)
            return;

        UpdateTriGiftData(notice);
        DispatchEvent(PayEvent.AnyOpDynamicFuncChange);
        Proxies.red.SendServerRed([(int)FuncType.首充礼包]);
    }

    private void UpdatePayNumAct(Event e) =>
        SetFlag<Down.IapRechRewardNotice>(e, (vo, push) => vo.RechargeRewardAct = push.RechargeRewardAct);

    private void UpdatePayNewNumAct(Event e) =>
        SetFlag<Down.IapNbRechRewardNotice>(e, (vo, push) => vo.NbRechargeRewardAct = push.RechargeRewardAct);

    private void UpdateRankActivity(Event e) =>
        SetFlag<Down.IapRankRewardNotice>(e, (vo, push) => vo.RankRewardAct = push.RankRewardAct);

    private void AchieveFundGoal(Event e) => SetFlag<Down.IapEventFundNotice>(e, (vo, push) => vo.EventFundAct = push.Act);

    private void AchieveSignInGoal(Event e) =>
        SetFlag<Down.IapEventSignInNotice>(e, (vo, push) => vo.SignInAct = push.Act);

    private void AchieveTargetRewardGoal(Event e) =>
        SetFlag<Down.IapTargetRewardNotice>(e, (vo, push) => vo.TargetRewardAct = push.TargetRewardAct);

    private void AchieveActivityMallGoal(Event e) =>
        SetFlag<Down.IapEventShopNotice>(e, (vo, push) => vo.EventShopAct = push.Act);

    private void SetFlag<T>(Event e, Action<Down.PlayGame, T> write)
        where T : class
    {
        if (Accepted<T>(e) is not { } push)
            return;

        write(Proxies.player.vo, push);
        DispatchEvent(PayEvent.AnyOpDynamicFuncChange);
    }

    private static T? Accepted<T>(Event e)
        where T : class => e is RecvEvent recv && Errors.CheckOk(recv, true) ? recv.param as T : null;

    /// <summary>
    /// A month card's notice if it was delivered; a notice of one that was not tells the player so. The pack's and the
    /// gifts' notices are taken whenever their status is good, for they carry what was delivered and a peer server need
    /// not fill in their result.
    /// </summary>
    private static T? Delivered<T>(Event e, Func<T, int> result)
        where T : class
    {
        if (Accepted<T>(e) is not { } notice)
            return null;

        if (result(notice) == PurchaseResult.Bought)
            return notice;

        AlertUtil.ShowWarm(C.c("购买失败"));
        return null;
    }

    private static AwardVo Take(Google.Protobuf.IMessage delivered)
    {
        var award = Proxies.player.UpdateInfo(delivered);
        Proxies.ani.ShowAward(award);
        return award;
    }

    private static void ShowBought(object award) =>
        GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("购买成功") });

    /// <summary>What a card gives at once, then what it gives every day, each marked so.</summary>
    internal static List<IconConfigData> CardRewardsOf(Down.BuyIapCardNotice notice) =>
    [
        .. Captioned(notice.CardReward, C.c("立即")),
        .. Captioned(notice.LoopReward, C.c("每日")),
    ];

    /// <summary>The records are values, so each is captioned as a copy.</summary>
    private static IEnumerable<IconConfigData> Captioned(IEnumerable<Down.IdNumType> rewards, string caption) =>
        IconUtil.GetIconConfigList(rewards).Select(icon => icon with { iconDes = caption });
}
