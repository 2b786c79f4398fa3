/*
 * Shows the state of one endless route and opens what the player can do from it. OnLive looks up
 * the route and its current barrier in the tables, draws them, and sets myProcess and
 * canChallenge. The click handlers rely on those two, so OnLive must have run with route data
 * before they mean anything. The ranking and the reward preview are each requested from the server
 * first, and their panels open with the reply.
 */
namespace module.challenge;

/// <summary>
/// One endless route: its current barrier's fleet, power and rewards, the barriers left today, and the way into the
/// fight, the ranking and the reward preview. Its data is the server's state of the route.
/// </summary>
public sealed class ChallengeUIEndLessInfoV : ViewPanel
{
    private const float IconStep = 160;

    private readonly EndlessModel pm;
    private Self_Image faceImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private Self_Txt_UI passNumTxt = null!;
    private UIGroup<IconGroupItem> winAwards = null!;
    private UIGroup<IconGroupItem> dayAwards = null!;
    private XButton challengeBtn = null!;
    private Node passImgGo = null!;

    /// <summary>1 while barriers remain today.</summary>
    public ushort canChallenge;

    /// <summary>The number of the route's current barrier.</summary>
    public int myProcess;

    public ChallengeUIEndLessInfoV(string bodyResName, Node node, EndlessModel pm)
        : base(bodyResName, node) => this.pm = pm;

    /// <summary>
    /// Null when the data is missing or of another type; OnLive and the click handlers then do
    /// nothing.
    /// </summary>
    private Down.EndlessInfo? Info => Data as Down.EndlessInfo;

    protected override void InitFace()
    {
        faceImg = GetChild<Self_Image>("faceImg");
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        powerTxt = GetChild<Self_Txt_UI>("powerTxt");
        passNumTxt = GetChild<Self_Txt_UI>("passNumTxt");
        GetChild<Self_Txt_UI>("txt1").Text = C.c("战胜奖励：");
        GetChild<Self_Txt_UI>("txt2").Text = C.c("每日奖励：");
        winAwards = new UIGroup<IconGroupItem>(bodyNode.Need("winAwardsG"), new UIGroupLayout { spX = IconStep });
        dayAwards = new UIGroup<IconGroupItem>(bodyNode.Need("dayAwardsG"), new UIGroupLayout { spX = IconStep });
        challengeBtn = new XButton(bodyNode.Need("challengeBtn"), C.c("挑战"), ClickChallenge);
        challengeBtn.SetSoundClick2();
        // Only the challenge button is kept in a field, because OnLive shows and hides it; this
        // one and the next are never changed after they are built.
        new XButton(bodyNode.Need("rankBtn"), C.c("排行榜"), ClickRank).SetSoundClick2();
        new XButton(bodyNode.Need("awardShowBtn"), C.c("奖励预览"), ClickAwardShow).SetSoundClick2();
        passImgGo = bodyNode.Need("passImgGo");
        _ = new InfoButton(bodyNode.Need("infoBtn"), InfoContentType.无尽航路, NodeWapper.LayerDistance.Lv0);
    }

    protected override void OnLive()
    {
        if (Info is not { } info)
            return;

        var route = EndlessData.GetEndlessTypeById(info.EndlessType);
        var barrier = EndlessData.GetEndlessBarrierById(info.CurBarrier);
        // CurBarrier is a row id, while Num is the barrier's number within the route. The reward
        // preview compares Num to find the player's row, so the id would not do here.
        myProcess = barrier.Num;
        nameTxt.Text = barrier.Name;
        // A barrier whose fleet has no row shows neither picture nor power, not the last route's.
        var team = ShipData.GetTeam(barrier.Npc);
        faceImg.Node.SetActive(team is not null);
        if (team is not null)
        {
            powerTxt.SetNormalPower(ShipData.GetTeamPowerByTeam(team), true);
            AABUtils.ShowRes(faceImg, team.Halfbody);
        }
        else
        {
            powerTxt.Text = "";
        }

        // With a Maxbarrier of 5 and 3 passed today, 2 are left and canChallenge is 1; at 0 or
        // below it is 0.
        var left = route.Maxbarrier - info.DayPassed;
        canChallenge = (ushort)(left > 0 ? 1 : 0);
        passNumTxt.Text = C.c("剩余可通关次数：") + left;
        winAwards.SetData(IconUtil.GetIconConfigList(barrier.Rewards));
        dayAwards.SetData(IconUtil.GetIconConfigList(barrier.Dailyrewards));
        // A finished route swaps the challenge button and the count for the pass image. Running
        // out of passes for the day does not hide the button, which is why ClickChallenge has to
        // check canChallenge itself.
        passImgGo.SetActive(info.TongGuan);
        challengeBtn.SetActive(!info.TongGuan);
        passNumTxt.Node.SetActive(!info.TongGuan);
        GuideStepConditionData.AddCondition((GuideStepConditionType.剩余无尽航路次数, left, 0), true, 0);
    }

    private void ClickChallenge()
    {
        if (Info is not { } info)
            return;

        // The day's passes spent is the player's to see, not a fault: the log keeps it as a warning.
        if (canChallenge == 0)
        {
            AlertUtil.ShowRefusal(C.c("今日可通关次数已耗尽，请明日再来"));
            return;
        }

        // Copied to a local so that the jump registered by the callback leads back to the route
        // that was fought, even if the view's data has been replaced meanwhile.
        var route = info.EndlessType;
        pm.SendEndlessFight(route, info.CurBarrier, () =>
            JumpUtil.AddFightEndJump(new JumpFightEndData(JumpTypeForFightEnd.跳转无尽航路页面更新, route)));
    }

    private void ClickRank()
    {
        if (Info is not { } info)
            return;

        // The reply is paired with the route it was asked for, which also gives the ranking its
        // title, whatever the view shows when it arrives.
        var route = info.EndlessType;
        pm.GetEndlessRank(route, reply =>
            ChallengeEndlessRankPanel.Show(new ChallengeEndlessRankPanelData { endlessTypeId = route, rankData = reply }));
    }

    private void ClickAwardShow()
    {
        if (Info is null)
            return;

        // OnLive may overwrite myProcess before the reply comes, so the value is taken at the
        // click, together with the route that is requested.
        var process = myProcess;
        pm.GetPassPowerRecord(Info.EndlessType, reply => ChallengeEndlessAwardPanel.Show(
            new ChallengeEndlessAwardPanelData { endlessBarrierPreview = reply, myProcess = process }));
    }
}
