namespace Lanfan.LocalServer.Tests;

public sealed class SettledCheckTests() : ServerTest(typeof(Probe), typeof(SettledCheckTests.Watcher))
{
    private int Runs(RawClient client) => Server.Run(world =>
        world.Realm.Memory<Watcher.Runs>().Of.GetValueOrDefault(world.FindRole(client.RoleId)!.Number));

    [Fact]
    public void A_check_found_settled_is_skipped_until_a_record_of_its_role_changes_in_any_way()
    {
        var (watched, other) = (Connect(), Connect());
        watched.Ask<Down.HeartBeat>(new Up.HeartBeat());
        other.Ask<Down.HeartBeat>(new Up.HeartBeat());
        var settled = Runs(watched);
        watched.Ask<Down.HeartBeat>(new Up.HeartBeat());
        Assert.Equal(settled, Runs(watched));

        // Another role's change leaves it settled; its own, by a command or by a transaction without it, does not.
        other.Ask<Down.Gm>(new Up.Gm { Func = "other" });
        watched.Ask<Down.HeartBeat>(new Up.HeartBeat());
        Assert.Equal(settled, Runs(watched));

        watched.Ask<Down.Gm>(new Up.Gm { Func = "own" });
        Assert.Equal(settled + 1, Runs(watched));
        watched.Ask<Down.HeartBeat>(new Up.HeartBeat());
        watched.Ask<Down.HeartBeat>(new Up.HeartBeat());
        Assert.Equal(settled + 2, Runs(watched));

        var number = Server.Run(world => world.FindRole(watched.RoleId)!.Number);
        Server.Run(world => world.Records.Get<ProbeState>(number, key: "").Notes.Add("behind its back"));
        watched.Ask<Down.HeartBeat>(new Up.HeartBeat());
        watched.Ask<Down.HeartBeat>(new Up.HeartBeat());
        Assert.Equal(settled + 3, Runs(watched));
    }

    /// <summary>A check at every commit that follows from the role's records, and counts its runs.</summary>
    internal static class Watcher
    {
        [On]
        public static void Check(Committing committing, Role role, World world)
        {
            if (!role.IsOnline || role.IsSettled(nameof(Watcher)))
                return;

            role.Settle(nameof(Watcher));
            var runs = world.Realm.Memory<Runs>().Of;
            runs[role.Number] = runs.GetValueOrDefault(role.Number) + 1;
        }

        internal sealed class Runs
        {
            public Dictionary<long, int> Of { get; } = [];
        }
    }
}
