namespace module.story;

/// <summary>
/// The achievement window's requests, with the last overview and the last module that the server sent. Claims are
/// merged into the player's holdings and shown; the views re-read the replies in the callbacks they pass.
/// </summary>
public sealed class AchievementModel : Model
{
    /// <summary>The last overview: score, tiers' states and modules' counts; null until the first.</summary>
    public Down.AchievementUI? data;

    /// <summary>The groups of the module asked for last; null until the first.</summary>
    public Down.AchModuleUI? moduleData;

    public void GetAchievementUI(Action done) =>
        conn.Request<Down.AchievementUI>(CMD.AchievementUI, new Up.AchievementUI(), reply =>
        {
            data = reply;
            done();
        });

    public void GetAchievementModuleUI(int id, Action done) =>
        conn.Request<Down.AchModuleUI>(CMD.AchModuleUI, new Up.AchModuleUI { ModuleId = id }, reply =>
        {
            moduleData = reply;
            done();
        });

    /// <summary>Claims a score tier; its state in the overview changes with the reply.</summary>
    public void GetScoreAwards(int id, Action done)
    {
        var request = new Up.CollectAchScoreReward { ScoreId = id };
        conn.Request<Down.CollectAchScoreReward>(CMD.CollectAchScoreReward, request, reply =>
        {
            var award = ShowAward(reply);
            var info = reply.ScoreInfo;
            if (info is not null && data?.ScoreList.FirstOrDefault(tier => tier.ScoreId == info.ScoreId) is { } cached)
                cached.Status = info.Status;

            done();
            ShowPopUp(award);
        });
    }

    /// <summary>
    /// Claims one achievement of a group. The cached groups stay as they are: the group view marks the row itself, and
    /// the next showing of a module asks again.
    /// </summary>
    public void GetAchievementAward(int id, int groupId, int moduleId, Action done) =>
        conn.Request<Down.CollectAchReward>(CMD.CollectAchReward, new Up.CollectAchReward { AchId = id }, reply =>
        {
            var award = ShowAward(reply);
            done();
            ShowPopUp(award);
        });

    /// <summary>Claims everything that waits in a module; the module's groups come back whole.</summary>
    public void GetAllAchievementAward(int moduleId, Action done) =>
        conn.Request<Down.CollectAchModuleReward>(
            CMD.CollectAchModuleReward, new Up.CollectAchModuleReward { ModuleId = moduleId }, reply =>
            {
                if (moduleData is not null)
                {
                    moduleData.GrpList.Clear();
                    moduleData.GrpList.Add(reply.GrpList);
                }

                var award = ShowAward(reply);
                done();
                ShowPopUp(award);
            });

    private static AwardVo ShowAward(Google.Protobuf.IMessage reply)
    {
        var award = Proxies.player.UpdateInfo(reply);
        Proxies.ani.ShowAward(award);
        return award;
    }

    private static void ShowPopUp(AwardVo award) =>
        GetAwardPanel.Show(new GetAwardPanelData { titleDes = C.c("领取成功"), _awardVo = award });
}
