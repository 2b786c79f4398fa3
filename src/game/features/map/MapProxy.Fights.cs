namespace managers;

// The fights that the player starts at sea, against a fleet of the map or another player.
public sealed partial class MapProxy
{
    /// <summary>Stops the fleet and attacks a fleet that belongs to no player.</summary>
    /// <param name="npcId">The fleet's role id on the map.</param>
    /// <param name="npcTeam">Its team.</param>
    public void SendFightWithNPC(string npcId, int npcTeam)
    {
        if (!IsStayMap())
            return;

        SetPlayerStop();
        var request = new Up.FightWithNPC { NpcID = npcId, NpcTeam = npcTeam };
        conn.Request<Down.FightWithNPC>(CMD.FightWithNPC, request, FightWithNPCDone);
    }

    /// <summary>Stops the fleet and attacks another player's.</summary>
    public void SendFightWithPeer(string roleId)
    {
        if (!IsStayMap())
            return;

        SetPlayerStop();
        conn.Request<Down.FightWithPeer>(CMD.FightWithPeer, new Up.FightWithPeer { PeerID = roleId }, FightWithPeerDone);
    }

    private static void FightWithNPCDone(Down.FightWithNPC reply)
    {
        Proxies.player.UpdateInfo(reply);
        NotBuilt.Feature("open-sea fight against " + reply.NpcName, askedByPlayer: true);
    }

    private static void FightWithPeerDone(Down.FightWithPeer reply) =>
        NotBuilt.Feature("open-sea fight against " + reply.PeerName, askedByPlayer: true);
}
