namespace Lanfan.LocalServer;

/// <summary>
/// The console's resets: each takes one of the calling role's records back to a new role's. A record that others read
/// keeps what they rely on: the story keeps its count of logins, which names the task fleets at sea; the rank match
/// takes only the role's own place off the shared ladder; the loop tasks and prestige forget what was claimed but not
/// the counters of what the role has done, which the achievements read as well; the sum paid in goes, but not the VIP
/// score that it brought.
/// </summary>
internal static class ResetGm
{
    /// <summary>Takes the role back to before its first chapter; the commit settles the story and pushes it.</summary>
    [Gm("reset_task")]
    public static void Story(GmCall call, Role role)
    {
        var book = role.Story;
        book.Chapters.Clear();
        book.Claimed.Clear();
    }

    /// <summary>Takes the role back to the start of every dungeon, with all its daily claims.</summary>
    [Gm("reset_fuben")]
    public static void Dungeons(GmCall call, Role role) => role.Reset<DungeonProgress>();

    /// <summary>Takes the role back to the start of every endless route, with today's wins and reward.</summary>
    [Gm("reset_endless")]
    public static void EndlessTower(GmCall call, Role role) => role.Reset<EndlessProgress>();

    /// <summary>
    /// Takes the role off the ladder with its tries, offers, records and daily reward; it enters at the bottom again
    /// when it next opens the rank match. Others who had it on offer no longer see it there.
    /// </summary>
    [Gm("reset_rankgame")]
    public static void RankedGames(GmCall call, Role role, World world)
    {
        RankRules.LadderOf(world).Rungs.RemoveAll(rung => rung.Who == role.Number);
        role.Reset<RankProgress>();
    }

    /// <summary>Forgets what the role has bought, so that every limit of the shops starts again.</summary>
    [Gm("reset_shopdata")]
    public static void Purchases(GmCall call, Role role) => role.Reset<ShopPurchases>();

    /// <summary>Takes the role's fishing back to an unprobed cave, with a new day's counters and harpoons.</summary>
    [Gm("reset_diaobao")]
    public static void TreasureFishing(GmCall call, Role role) => role.Reset<FishingRecord>();

    /// <summary>
    /// Forgets the points claimed, the boxes opened and the tasks told of, today's and this week's. The tasks count on
    /// from the role's counters, which the achievements and prestige read too: those already reached are done again.
    /// </summary>
    [Gm("reset_loop_task")]
    public static void LoopTasks(GmCall call, Role role) => role.Reset<LoopTaskBook>();

    /// <summary>
    /// Sets the sum a role has paid in, with its paid orders, to nothing; only nothing may be set, since no order can
    /// be made up here. The VIP score and level that the payments brought stay, as does the first recharge's reward.
    /// </summary>
    [Gm("recharge_amount")]
    public static void PaidIn(GmCall call, Role role)
    {
        Refusal.Unless(call.Number(0) == 0, GmStatus.BadArguments);
        role.Reset<RechargeRecords>();
    }

    /// <summary>Forgets the prestige levels reached and collected; those whose targets are met come again.</summary>
    [Gm("reset_prestige")]
    public static void Prestige(GmCall call, Role role) => role.Reset<PrestigeBook>();

    /// <summary>Takes the role out of the maze and back to its first layer, with a new day's tries.</summary>
    [Gm("reset_maze")]
    public static void Maze(GmCall call, Role role) => role.Reset<MazeProgress>();
}
