namespace Lanfan.LocalServer.Tests;

public sealed class SettledCheckTests() : ServerTest(
    typeof(Probe),
    typeof(SettledCheckTests.Watcher),
    typeof(SettledCheckTests.Meddler),
    typeof(SettledCheckTests.Follower),
    typeof(SettledCheckTests.Nudger))
{
    private List<string> Notes(RawClient client) =>
        As(client, role => role.World.Records.Find<ProbeState>(role.Number, key: "")?.Notes.ToList() ?? []);

    private int Runs(RawClient client) => Server.Run(world =>
        world.Realm.Memory<Watcher.Runs>().Of.GetValueOrDefault(world.FindRole(client.RoleId)!.Number));

    /// <summary>Both counts, read in one transaction before its own commit runs the checks again.</summary>
    private (int Watcher, int Follower) BothRuns(RawClient client) => Server.Run(world =>
    {
        var number = world.FindRole(client.RoleId)!.Number;
        return (world.Realm.Memory<Watcher.Runs>().Of.GetValueOrDefault(number),
            world.Realm.Memory<Follower.Runs>().Of.GetValueOrDefault(number));
    });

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

    [Fact]
    public void A_check_after_another_that_found_the_records_as_stored_runs_if_a_listener_between_has_changed_them()
    {
        var client = Connect();
        client.Ask<Down.Gm>(new Up.Gm { Func = "stored" });
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        var (watched, followed) = BothRuns(client);
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        Assert.Equal((watched, followed), BothRuns(client));

        Server.Run(world => world.Realm.Memory<Meddler.Once>().IsDue = true);
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        Assert.Equal((watched, followed + 1), BothRuns(client));
    }

    [Fact]
    public void A_record_found_as_stored_by_a_settled_check_is_written_when_changed_after_it()
    {
        var client = Connect();
        client.Ask<Down.Gm>(new Up.Gm { Func = "stored" });
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());

        // By a later listener of the commit, which is handed the record again, after a heartbeat and after a request
        // for the place, whose ships begin the holdings' ledger.
        Server.Run(world => world.Realm.Memory<Meddler.Once>().IsDue = true);
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        Assert.Equal(["stored", "between the checks"], Notes(client));
        client.Ask<Down.SceneData>(new Up.SceneData());
        client.Ask<Down.SceneData>(new Up.SceneData());
        Server.Run(world => world.Realm.Memory<Meddler.Once>().IsDue = true);
        client.Ask<Down.SceneData>(new Up.SceneData());
        Assert.Equal(["stored", "between the checks", "between the checks"], Notes(client));

        // By a command that held the record while an event of its own ran the check, and changes it afterwards.
        client.Ask<Down.ItemCompose>(new Up.ItemCompose());
        client.Ask<Down.ItemCompose>(new Up.ItemCompose());
        client.Ask<Down.ItemCompose>(new Up.ItemCompose { ConfigId = 1 });
        Assert.Equal(["stored", "between the checks", "between the checks", "after the nudge"], Notes(client));
    }

    /// <summary>
    /// A command that holds the role's record while it raises an event with a settled check, and changes the record
    /// afterwards if asked to.
    /// </summary>
    internal static class Nudger
    {
        [Command]
        public static void Nudge(Up.ItemCompose request, Role role)
        {
            var state = role.World.Records.Find<ProbeState>(role.Number, key: "")!;
            role.Raise(new Nudged());
            if (request.ConfigId > 0)
                state.Notes.Add("after the nudge");
        }

        [On]
        public static void Check(Nudged nudged, Role role)
        {
            if (!role.IsSettled(nameof(Nudger)))
                role.Settle(nameof(Nudger));
        }

        internal sealed class Nudged;
    }

    /// <summary>
    /// Changes a record of the role once, between the watcher's check and the follower's; the record is read at every
    /// request, so that the change opens none.
    /// </summary>
    internal static class Meddler
    {
        [On]
        public static void Read(Receiving receiving, Role role) =>
            role.World.Records.Find<ProbeState>(role.Number, key: "");

        [On(Order = 1)]
        public static void Change(Committing committing, Role role, World world)
        {
            var once = world.Realm.Memory<Once>();
            if (!once.IsDue)
                return;

            once.IsDue = false;
            role.State<ProbeState>().Notes.Add("between the checks");
        }

        internal sealed class Once
        {
            public bool IsDue { get; set; }
        }
    }

    /// <summary>A check like the watcher's that comes after it.</summary>
    internal static class Follower
    {
        [On(Order = 2)]
        public static void Check(Committing committing, Role role, World world)
        {
            if (!role.IsOnline || role.IsSettled(nameof(Follower)))
                return;

            role.Settle(nameof(Follower));
            var runs = world.Realm.Memory<Runs>().Of;
            runs[role.Number] = runs.GetValueOrDefault(role.Number) + 1;
        }

        internal sealed class Runs
        {
            public Dictionary<long, int> Of { get; } = [];
        }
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
