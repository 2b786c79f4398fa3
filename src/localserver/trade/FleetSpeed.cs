namespace Lanfan.LocalServer;

/// <summary>
/// Keeps the fleet's sailing speed in step with the trade skills aboard: a captain who boards or leaves, a ship that
/// joins or leaves the trade fleet and a switch of the fleet at sea may change it.
/// </summary>
internal static class FleetSpeed
{
    [On]
    public static void Follow(Committing committing, Role role, World world)
    {
        // Only a transaction that has read the ships or the captains can have changed what is aboard.
        if (!world.Records.Holds<Harbour>(role.Number, key: "") && !world.Records.Holds<Roster>(role.Number, key: ""))
            return;

        // The speed follows from the role's records alone: one that was right when they were stored still is.
        if (role.IsSettled(nameof(FleetSpeed)))
            return;

        role.Settle(nameof(FleetSpeed));
        var voyage = role.Voyage;
        var speed = role.SailingSpeed();
        if (voyage.Speed == speed)
            return;

        // The course goes on from where the fleet is now, at the new speed, and its client sails on at that speed.
        var now = world.NowMs();
        var (position, ahead) = voyage.Progress(now);
        voyage.SetOut(position, ahead, now);
        voyage.Speed = speed;
        if (role.IsOnline)
            role.Push(role.DescribeVoyage());

        if (voyage.IsAtSea)
            Sight.TellWatchers(role);
    }
}
