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

    private void Tick()
    {
        lock (realm.Turn)
        {
            if (isStopped)
                return;

            realm.Announce(new WorldTick());
            foreach (var roleId in realm.Gateway.OnlineRoleIds)
                realm.Announce(new RoleTick(), roleId);

            // Set anew each time, so that a leap of the clock is one tick and not thousands.
            timer.Change(Period, Timeout.InfiniteTimeSpan);
        }
    }
}
