namespace Lanfan.LocalServer;

/// <summary>Answers the request that enters the game with all that a client starts from.</summary>
internal static class SnapshotCommands
{
    private const string ServerId = "1";

    /// <summary>
    /// May be asked any number of times. The request is raised first, for features that act on an entry; then the
    /// snapshot, so that each can fill in its part.
    /// </summary>
    [Command]
    public static Down.PlayGame Enter(Up.PlayGame request, Role role, World world)
    {
        var profile = role.Profile;
        var isFirstEntry = profile.LoginDays == 0;
        if (profile.LastLoginDay != world.Today)
        {
            profile.LastLoginDay = world.Today;
            profile.LoginDays++;
        }

        role.Raise(request);
        var snapshot = role.Raise(new Down.PlayGame
        {
            ServerInfo = new()
            {
                Serverid = ServerId,
                ServerTimestamp = (world.Now - DateTimeOffset.UnixEpoch).Ticks * TimeSpan.NanosecondsPerTick,
                ServerTimezone = World.TimeZoneHours,
            },
            Gamemaster = world.Options.GameMaster,
            FirstLogin = isFirstEntry ? 1 : 0,
            ChapterAllData = new(),
            SceneInfo = new(),
            GonghaiStatus = new(),
            TriGiftInfo = new(),
        });

        // Last, as a listener may have given or taken something.
        AddProfile(snapshot, role);
        AddHoldings(snapshot, role);
        return snapshot;
    }

    private static void AddProfile(Down.PlayGame snapshot, Role role)
    {
        var profile = role.Profile;
        snapshot.PlayerInfo = new() { Roleid = $"{role.Number}", Name = profile.Name, Sex = profile.Sex };
        snapshot.UsedName = profile.UsedName;
        snapshot.CTime = profile.Created.ToUnixTimeSeconds();
        snapshot.LoginDays = profile.LoginDays;
        snapshot.TitleId = profile.TitleId;
        snapshot.VipLevel = profile.VipLevel;
        snapshot.BagNum = profile.BagSlots;
    }

    private static void AddHoldings(Down.PlayGame snapshot, Role role)
    {
        var holdings = Ledger.Restart(role).Before;
        snapshot.Level = holdings.Level;
        snapshot.Exp = holdings.Exp;
        snapshot.Currency = holdings.Currency;
        snapshot.ItemList.Add(holdings.Items);
        snapshot.ShipList.Add(holdings.Ships);
        snapshot.CaptainList.Add(holdings.Captains);
        snapshot.Collectionlist.Add(holdings.Collections);
        snapshot.BattleFleet = role.DescribeFleet(FleetType.War);
        snapshot.TradeFleet = role.DescribeFleet(FleetType.Trade);
        snapshot.ReadyFleet = role.Harbour.FleetAtSea;
    }
}
