namespace Lanfan.LocalServer;

/// <summary>
/// The console's resets of records that this server does not keep: the story, the
/// ranked games, treasure fishing, the loop tasks, the sum paid in and prestige. Each of these is at its
/// starting state for every role already, so a reset is done once it is accepted. A feature that comes to keep one of
/// these records clears it here, as the shops do with their purchases.
/// </summary>
internal static class ResetGm
{
    [Gm("reset_task")]
    public static void Story(GmCall call)
    {
    }

    /// <summary>Takes the role back to the start of every dungeon, with all its daily claims.</summary>
    [Gm("reset_fuben")]
    public static void Dungeons(GmCall call, Role role) => role.Reset<DungeonProgress>();

    /// <summary>Takes the role back to the start of every endless route, with today's wins and reward.</summary>
    [Gm("reset_endless")]
    public static void EndlessTower(GmCall call, Role role) => role.Reset<EndlessProgress>();

    [Gm("reset_rankgame")]
    public static void RankedGames(GmCall call)
    {
    }

    /// <summary>Forgets what the role has bought, so that every limit of the shops starts again.</summary>
    [Gm("reset_shopdata")]
    public static void Purchases(GmCall call, Role role) => role.Reset<ShopPurchases>();

    /// <summary>Takes the role's fishing back to an unprobed cave, with a new day's counters and harpoons.</summary>
    [Gm("reset_diaobao")]
    public static void TreasureFishing(GmCall call, Role role) => role.Reset<FishingRecord>();

    [Gm("reset_loop_task")]
    public static void LoopTasks(GmCall call)
    {
    }

    /// <summary>Sets the sum a role has paid in; nothing is ever paid here, so only nothing may be set.</summary>
    [Gm("recharge_amount")]
    public static void PaidIn(GmCall call) => Refusal.Unless(call.Number(0) == 0, GmStatus.BadArguments);

    [Gm("reset_prestige")]
    public static void Prestige(GmCall call)
    {
    }

    /// <summary>Takes the role out of the maze and back to its first layer, with a new day's tries.</summary>
    [Gm("reset_maze")]
    public static void Maze(GmCall call, Role role) => role.Reset<MazeProgress>();
}
