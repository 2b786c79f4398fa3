namespace Lanfan.LocalServer;

/// <summary>Raises the ticks of the world and of every online role, by the server's clock.</summary>
internal sealed class Ticker : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private const int RolesAtOnce = 50;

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
    /// Each tick is a transaction of its own, taken in turn with players' commands, so that they come in between the
    /// ticks of many roles rather than waiting for all of them. The roles' turns are asked for some at a time: one at a
    /// time, each would wait as long as a request does, and a crowd's ticks would fall far behind the clock.
    /// </summary>
    private void Tick()
    {
        var roleIds = realm.Turns.Wait<IReadOnlyList<string>?>(() =>
        {
            if (isStopped)
                return null;

            realm.Announce(new WorldTick());
            return realm.Gateway.OnlineRoleIds;
        });
        if (roleIds is null)
            return;

        foreach (var some in roleIds.Chunk(RolesAtOnce))
        {
            realm.Turns.WaitAll(some.Select(roleId => (Action)(() =>
            {
                // A role that has gone meanwhile misses its tick.
                if (!isStopped && realm.Gateway.SessionOf(roleId) is not null)
                    realm.Announce(new RoleTick(), roleId);
            })));
        }

        realm.Turns.Wait(() =>
        {
            // Set anew each time, so that a leap of the clock is one tick and not thousands.
            if (!isStopped)
                timer.Change(Period, Timeout.InfiniteTimeSpan);

            return true;
        });
    }
}
