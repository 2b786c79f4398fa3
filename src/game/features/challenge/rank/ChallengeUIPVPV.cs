using cfg;

namespace module.challenge;

/// <summary>
/// The rank match in the challenge hub: the day's challenges left, the first place apart, the rivals on offer, the
/// player's rank and the daily reward with its claim. It decides whether a challenge is free or bought, and at what
/// price, and stays out of sight until the state it asked for has come.
/// </summary>
public sealed class ChallengeUIPVPV : ViewPanel
{
    private const float RowStep = -100;
    private const float IconStep = 160;

    public PVPModel pvpModel = null!;
    public Self_Txt_UI challengeNumTxt = null!;
    public Self_Image fRank_shipFaceImg = null!;
    public Self_Txt_UI fRank_powerTxt = null!;
    public Self_Txt_UI fRank_nameTxt = null!;
    public XButton fRank_challengeBtn = null!;
    public Self_Txt_UI curRankTxt = null!;
    public Self_Txt_UI lastRankTxt = null!;
    public Self_Txt_UI challengeHintTxt = null!;
    public UIGroup<ChallengeUIPVPV1Item> itemList = null!;
    public UIGroup<IconGroupItem> awardList = null!;
    public XButton getAwardBtn = null!;
    public Node red = null!;

    /// <summary>The rank of the rival whose details were opened last: the one the next challenge goes to.</summary>
    public int tryChallengeRank;

    private string? shownShipPic;

    public ChallengeUIPVPV(string bodyResName, Node node)
        : base(bodyResName, node)
    {
    }

    private Down.RaceGameUI? State => pvpModel.rankPVPUI_Data;

    protected override void InitFace()
    {
        challengeNumTxt = GetChild<Self_Txt_UI>("challengeNumTxt");
        fRank_shipFaceImg = GetChild<Self_Image>("leftV/shipFace");
        fRank_powerTxt = GetChild<Self_Txt_UI>("leftV/powerTxt");
        fRank_nameTxt = GetChild<Self_Txt_UI>("leftV/nameTxt");
        fRank_challengeBtn = new XButton(bodyNode.Need("leftV/challengeBtn"), C.c("挑战"), ClickChallengeFirstPlayer);
        curRankTxt = GetChild<Self_Txt_UI>("rightV/curRankTxt");
        lastRankTxt = GetChild<Self_Txt_UI>("rightV/lastRankTxt");
        challengeHintTxt = GetChild<Self_Txt_UI>("rightV/challengeHintTxt");
        red = bodyNode.Need("rightV/red");
        itemList = new UIGroup<ChallengeUIPVPV1Item>(
            bodyNode.Need("rightV/itemList"), new UIGroupLayout { spY = RowStep, columnNum = 1 }, [ClickSeePlayer]);
        awardList = new UIGroup<IconGroupItem>(bodyNode.Need("rightV/iconList"), new UIGroupLayout { spX = IconStep });
        getAwardBtn = new XButton(bodyNode.Need("rightV/getBtn"), C.c("领取"), ClickGetAward);
        _ = new XButton(bodyNode.Need("rightV/allRankBtn"), C.c("完整排名"), ClickSeeAllRank);
        _ = new XButtonTxt(bodyNode.Need("rightV/recordBtn"), C.c("挑战记录") ?? "", ClickSeeRecord, SoundType.SFX_点击按钮2);
        _ = new XButton(bodyNode.Need("rightV/refreshBtn"), C.c("刷新对手"), ClickRefreshList);
        _ = new InfoButton(bodyNode.Need("infoBtn"), InfoContentType.排名赛, NodeWapper.LayerDistance.Lv0);
        pvpModel = new PVPModel();
    }

    protected override void OnLive() => pvpModel.OpenRankPVPUI(GetDataDone);

    // The view shows itself once the state has been drawn.
    protected override void OnShow()
    {
    }

    public void GetDataDone()
    {
        if (State is not { } state)
            return;

        challengeNumTxt.Text = C.c("今日剩余挑战次数：") + (state.RaceGameStatus?.LeftNum ?? 0);
        curRankTxt.Text = C.c("您当前排名：") + state.SelfRank;
        SetPlayerList();
        SetRankData();
        SetVisible(true);
    }

    public void SetPlayerList()
    {
        if (State is not { } state)
            return;

        var others = new List<Down.RaceGameItem>();
        foreach (var item in state.List)
        {
            if (item.Rank == 1)
                SetFirstPlayerData(item);
            else
                others.Add(item);
        }

        others.Sort(Sort);
        itemList.SetData(others);
        challengeHintTxt.Text = state.List.Count == 0 ? C.c("暂无可挑战的对手") ?? "" : "";
    }

    private static int Sort(Down.RaceGameItem r1, Down.RaceGameItem r2) => r1.Rank - r2.Rank;

    public void SetFirstPlayerData(Down.RaceGameItem item)
    {
        fRank_nameTxt.Text = RichText.Literal(item.UserName);
        fRank_powerTxt.SetPower(item.Power, "", true);

        // A ship that the table lacks shows the placeholder, and the same picture is not loaded again.
        var pic = PVPData.FindShipPic(item.TopShip) is { Length: > 0 } found ? found : "temp";
        if (pic != shownShipPic)
        {
            shownShipPic = pic;
            AABUtils.ShowResReName(fRank_shipFaceImg, pic);
        }

        fRank_challengeBtn.SetActive(item.RoleId != Proxies.player.vo.PlayerInfo?.Roleid);
    }

    public void SetRankData()
    {
        if (State is not { } state)
            return;

        awardList.SetData(IconUtil.GetIconConfigList(state.ItemList));
        if (state.IsToday == 1)
        {
            red.SetActive(false);
            getAwardBtn.SetBtnLabel(C.c("奖励预览") ?? "");
            getAwardBtn.SetBtnCallBack(ClickSeeAwardShow);
            getAwardBtn.SetActive(true);
            lastRankTxt.Text = string.Format(C.c("您今日排名第{0}，明日可领取以下奖励") ?? "", state.SelfRank);
        }
        else
        {
            red.SetActive(true);
            getAwardBtn.SetBtnLabel(C.c("领取") ?? "");
            getAwardBtn.SetBtnCallBack(ClickGetAward);
            getAwardBtn.SetActive(state.RaceGameStatus?.LastDayRewardGet == 0);
            lastRankTxt.Text = string.Format(C.c("您昨日排名第{0}，今日可领取以下奖励") ?? "", state.LastDayRank);
        }
    }

    /// <summary>The seconds to wait before the rivals may be drawn anew; 0 or less when they may.</summary>
    public static long RefreshLeft(Down.RaceGameStatus? status) =>
        Proxies.date.GetServerLefttime((status?.RefreshTime ?? 0) + VarData.GetPvp_RefreshTime);

    public void ClickRefreshList()
    {
        if (State is not { } state)
            return;

        var left = RefreshLeft(state.RaceGameStatus);
        // A refresh too soon, like the day's challenges spent below, is no fault: the log keeps it as a warning.
        if (left <= 0)
            pvpModel.UpdateRankInfo(SetPlayerList);
        else
            AlertUtil.ShowRefusal(string.Format(C.c("{0}秒后可再次刷新") ?? "", left));
    }

    public void ClickGetAward() => pvpModel.GetDayReward(SetRankData);

    public void ClickSeeAwardShow() =>
        pvpModel.GetAwardListData(reply => ChallengePvpAwardPanel.Show(new ChallengePvpAwardPanelData { result = reply }));

    public void ClickSeeAllRank()
    {
        if (State is null)
            return;

        pvpModel.GetAllRankData(reply => ChallengePvpRankPanel.Show(new ChallengePvpRankPanelData
        {
            rankData = reply,
            myRank = pvpModel.rankPVPUI_Data?.SelfRank ?? 0,
        }));
    }

    public void ClickSeeRecord() =>
        pvpModel.GetFightRecord(reply =>
            ChallengePvpRecordPanel.Show(new ChallengePvpRecordPanelData { fightHistory = reply }));

    public void ClickSeePlayer(UIGroupItem row)
    {
        if (row.data is Down.RaceGameItem item)
            SeePlayer(item);
    }

    public void ClickChallengeFirstPlayer()
    {
        if (State?.List.FirstOrDefault(item => item.Rank == 1) is { } first)
            SeePlayer(first);
    }

    private void SeePlayer(Down.RaceGameItem item) => pvpModel.SendSeeRoleInfo(item.RoleId, reply =>
    {
        tryChallengeRank = item.Rank;
        ChallengeUIPlayerPanel.Show(new ChallengeUIPlayerPanelData { roleData = reply, done = ClickChallengePlayer });
    });

    /// <summary>A free challenge while one is left today; then, while buys are left, one bought at today's price.</summary>
    public void ClickChallengePlayer()
    {
        if (State?.RaceGameStatus is not { } status)
            return;

        if (status.LeftNum >= 1)
        {
            ToFight(0, 0);
            return;
        }

        var left = VarData.GetPvp_BuyNum - status.BuyNum;
        if (left <= 0)
        {
            AlertUtil.ShowRefusal(C.c("今日挑战次数已全部耗尽，无法继续挑战"));
            return;
        }

        // Without a price list no challenge can be bought.
        if (PriceOf(VarData.GetPvp_BuyPrice, status.BuyNum) is not { } price)
        {
            Log.Error("ranking_price: no price for a bought challenge");
            return;
        }

        var question = string.Format(
            C.c("是否确认花费{0}购买挑战次数并直接进入挑战？") ?? "", MoneyData.GetMoneyNumForAlert(MoneyId.Gold, price));
        var alert = new AlertForHintData(question, "") { hintDes = C.c("今日剩余可购买次数：") + left };
        alert.SetAction(() =>
        {
            var gold = new Down.IdNumType { Type = (int)ItemTypeEnum.COIN, Id = MoneyId.Gold, Num = price };
            CostUtil.CheckCost(IconUtil.GetIconConfig(gold), FightForMoneyCheckDone, "");
        });
        AlertForHint.Show(alert);
    }

    /// <summary>The price of the day's next buy: the list's last entry for every buy beyond it; null without a list.</summary>
    public static int? PriceOf(int[] prices, int buyNum) =>
        prices.Length == 0 ? null : prices[Math.Clamp(buyNum, 0, prices.Length - 1)];

    public void FightForMoneyCheckDone(int useMoneyChange) => ToFight(1, useMoneyChange);

    public void ToFight(int isMoneyBuyNum, int useMoneyChange) =>
        pvpModel.SendPvPFight(tryChallengeRank, isMoneyBuyNum, useMoneyChange);
}

/// <summary>A rival on offer: rank, name and power, and a challenge button that does what a tap on the row does.</summary>
public sealed class ChallengeUIPVPV1Item : UIGroupItem
{
    private Self_Txt_UI powerTxt = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI rankTxt = null!;

    public override void InitFace()
    {
        transformList[0].Get<Button>()?.Clicked += Click;
        transformList[2].Require<Button>().Clicked += Click;
        var texts = transformList[3];
        powerTxt = texts.GetSelf_Txt_UIByChildIndex(0);
        nameTxt = texts.GetSelf_Txt_UIByChildIndex(1);
        texts.GetSelf_Txt_UIByChildIndex(2).Text = C.c("挑战") ?? "";
        rankTxt = texts.GetSelf_Txt_UIByChildIndex(3);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var item = (Down.RaceGameItem)p;
        powerTxt.SetPower(item.Power, "", true);
        nameTxt.Text = RichText.Literal(item.UserName);
        rankTxt.Text = $"{item.Rank}";
    }
}
