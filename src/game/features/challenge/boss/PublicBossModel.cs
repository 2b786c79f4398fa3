namespace module.challenge;

/// <summary>
/// Sends the requests of a fight with the public sea's boss: engage, the automatic attack, leave. It keeps nothing;
/// the views hold what the replies bring.
/// </summary>
public sealed class PublicBossModel : Model
{
    /// <summary>
    /// Stops the fleet where it is and engages the boss that is out; the reply's scene becomes the player's. A refusal
    /// shows its tip and goes to <paramref name="refused"/>.
    /// </summary>
    public void SendJoinFight(Action? done, Action? refused = null)
    {
        Proxies.map.SetPlayerStop();
        conn.Fetch(CMD.EngageGonghaiBoss, reply =>
        {
            if (!Errors.CheckOk(reply))
            {
                refused?.Invoke();
                return;
            }

            if (((Down.EngageGonghaiBoss)reply.param).SceneInfo is { } scene)
                Proxies.map.sceneData = scene;

            done?.Invoke();
        }, new Up.EngageGonghaiBoss(), true);
    }

    /// <summary>One attack on the boss. The fight is not replayed: only the boss, the damage and the sea status count.</summary>
    public void SendPublicBossPk(int bossId, Action<Down.GonghaiBossChallenge>? done) =>
        conn.Request<Down.GonghaiBossChallenge>(CMD.GonghaiBossChallenge, new Up.GonghaiBossChallenge { BossId = bossId }, reply =>
        {
            if (reply.GonghaiStatus is { } status)
                Proxies.player.vo.GonghaiStatus = status;

            done?.Invoke(reply);
        });

    /// <summary>Ends the engagement. A refusal is of no use to anyone, so it is dropped without a word.</summary>
    public void SendLeaveFight() =>
        conn.Fetch(CMD.LeaveGonghaiBoss, reply =>
        {
            if (reply is { status: 0, param: Down.LeaveGonghaiBoss { SceneInfo: { } scene } })
                Proxies.map.sceneData = scene;
        }, new Up.LeaveGonghaiBoss(), true);
}
