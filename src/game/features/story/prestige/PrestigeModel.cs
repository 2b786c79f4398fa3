using Google.Protobuf.Collections;

namespace module.prestige;

/// <summary>The prestige requests of one screen, with the last group that it was sent.</summary>
public sealed class PrestigeModel : Model
{
    private const int Collected = (int)PrestigeStatus.已完成;

    /// <summary>The last group reply, which a collection changes in place; null until the first.</summary>
    public Down.PrestigeGroupUI? groupData;

    public void GetPresigeGroupUI(int id, Action<Down.PrestigeGroupUI>? done) =>
        conn.Request<Down.PrestigeGroupUI>(CMD.PrestigeGroupUI, new Up.PrestigeGroupUI { GroupId = id }, reply =>
        {
            groupData = reply;
            done?.Invoke(reply);
        });

    /// <summary>Collects a level's reward; the level after it comes back in its new state.</summary>
    public void GetPresigeAward(int id, Action? done) =>
        conn.Request<Down.CollectPrestigeReward>(CMD.CollectPrestigeReward, new Up.CollectPrestigeReward { PrestigeId = id }, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            if (groupData is not null)
                Apply(groupData, reply);

            done?.Invoke();
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
        });

    /// <summary>The red-dot counts of the groups. A refusal is dropped without a word.</summary>
    public void GetPresigeHint(Action<RepeatedField<Down.IdNum>>? done) =>
        conn.Fetch(CMD.PrestigeHint, reply =>
        {
            if (reply.status == 0 && reply.param is Down.PrestigeHint hint)
                done?.Invoke(hint.GroupList);
        }, new Up.PrestigeHint(), true);

    /// <summary>Marks the collected level and puts in the one after it, stopping there.</summary>
    internal static void Apply(Down.PrestigeGroupUI group, Down.CollectPrestigeReward reply)
    {
        var list = group.PrestigeList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].PrestigeId == reply.PrestigeId)
                list[i].PrestigeStage = Collected;

            if (reply.NextPreInfo is { } next && list[i].PrestigeId == next.PrestigeId)
            {
                list[i] = next;
                return;
            }
        }
    }
}
