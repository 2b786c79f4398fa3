namespace Lanfan.LocalServer;

/// <summary>Raises the ticks of the world and of every online role, by the server's clock.</summary>
internal sealed class Ticker : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private readonly Realm realm;
    private readonly ITimer timer;
    private bool isStopped;

    public Ticker(Realm realm)
    {
        this.realm = realm;
        lock (realm.Turn)
            timer = realm.Options.Clock.CreateTimer(_ => Tick(), null, Period, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        lock (realm.Turn)
        {
            isStopped = true;
            timer.Dispose();
        }
    }

    /// <summary>
    /// Each tick is a transaction of its own, and the world is let go between them, so that players' commands come in
    /// between the ticks of many roles rather than waiting for all of them.
    /// </summary>
    private void Tick()
    {
        IReadOnlyList<string> roleIds;
        lock (realm.Turn)
        {
            if (isStopped)
                return;

            realm.Announce(new WorldTick());
            roleIds = realm.Gateway.OnlineRoleIds;
        }

        foreach (var roleId in roleIds)
        {
            lock (realm.Turn)
            {
                if (isStopped)
                    return;

                // A role that has gone meanwhile misses its tick.
                if (realm.Gateway.SessionOf(roleId) is not null)
                    realm.Announce(new RoleTick(), roleId);
            }
        }

        lock (realm.Turn)
        {
            // Set anew each time, so that a leap of the clock is one tick and not thousands.
            if (!isStopped)
                timer.Change(Period, Timeout.InfiniteTimeSpan);
        }
    }
}
