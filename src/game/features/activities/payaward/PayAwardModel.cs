namespace module.activities;

/// <summary>
/// Asks for the recharge activities of one opening of the screen, sends its claims and seen-marks, and keeps the
/// activities of the category shown. A new one is made each time the screen opens.
/// </summary>
public sealed class PayAwardModel : Model
{
    /// <summary>The activities of the open category, in display order.</summary>
    public List<Down.IapRechActInfo> dataList = [];

    public static int Sort(Down.IapRechActInfo a, Down.IapRechActInfo b) => a.Order - b.Order;

    /// <summary>Asks for every running activity of both categories; the screen keeps those of its own.</summary>
    public void GetUI(Action done) =>
        conn.Request<Down.IapRechargeRewardUI>(CMD.IapRechargeRewardUI, new Up.IapRechargeRewardUI(), reply =>
        {
            dataList = [.. reply.ActList];
            dataList.Sort(Sort);
            done();
        });

    /// <summary>
    /// Claims a tier (by its threshold) or a payback (by the amount recharged). A reply without the activity keeps the
    /// list as it was; what the claim paid shows all the same.
    /// </summary>
    public void GetAward(int id, int num, int type, int chooseIdx, Action done)
    {
        var request = new Up.ClaimRechReward { ActId = id, Num = num, ActCate = type, PickIndex = chooseIdx };
        conn.Request<Down.ClaimRechReward>(CMD.ClaimRechReward, request, reply => Claimed(reply, done));
    }

    /// <summary>
    /// Takes a claim's reply: its holdings record on its own (which may leave the level out), the activity as it
    /// now stands, then what was gained.
    /// </summary>
    public void Claimed(Down.ClaimRechReward reply, Action done)
    {
        var award = Proxies.player.UpdateInfo(reply.HoldUpdate);
        Proxies.ani.ShowAward(award);
        if (reply.ActInfo is { } info && dataList.FindIndex(act => act.ActId == info.ActId) is var at and >= 0)
            dataList[at] = info;

        done();
        GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
    }

    /// <summary>Tells the server that an activity's tab was seen. The reply names no category, so the request's is used.</summary>
    public void SetTitleBtn(int id, int actType, Action? callBack)
    {
        var request = new Up.ClickRechargeLabel { ActId = id, ActType = actType };
        conn.Request<Down.ClickRechargeLabel>(CMD.ClickRechargeLabel, request, reply =>
        {
            if (reply.Result == ReplyResult.Refused)
                return;

            if (dataList.FirstOrDefault(act => act.ActId == id && act.ActCate == actType) is { } seen)
                seen.Clicked = SeenMark.Seen;

            callBack?.Invoke();
        });
    }
}
