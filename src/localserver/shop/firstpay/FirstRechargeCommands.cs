/*
 * Shows the first-recharge reward, pays it out once per role, and drives its entry and red dot on
 * the main screen. Show, Claim, Enter and Count all read the role's one FirstRecharge status,
 * which Claim moves to Claimed; from then on the entry and the dot are off. Whether the role has
 * recharged at all is told separately by Show, from the recharge records.
 */
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>The one reward of a role's first real-money purchase, of any amount.</summary>
internal static class FirstRechargeCommands
{
    private const int FirstRechargeFunction = (int)FuncType.首充礼包;

    [Command]
    public static Down.IapFirstRechargeUI Show(Up.IapFirstRechargeUI request, Role role, World world)
    {
        var reply = new Down.IapFirstRechargeUI { UserRecharged = role.State<RechargeRecords>().Entries.Count > 0 ? WireFlag.On : WireFlag.Off };
        // Only the table's first row is shown; with an empty table the reply goes out without a
        // reward.
        if (world.ServerTables.VxIapFirstReward.DataList.FirstOrDefault() is { } reward)
            reply.RechargeReward = Describe(reward, role.State<FirstRecharge>().Status);

        return reply;
    }

    [Command]
    public static Down.ClaimFstRecReward Claim(Up.ClaimFstRecReward request, Role role, World world)
    {
        var reward = world.ServerTables.VxIapFirstReward.GetOrDefault(request.Id) ?? throw new Refusal(Status.BadRequest);
        var state = role.State<FirstRecharge>();
        // The status belongs to the role and not to a reward row, so one claim closes every id in
        // the table.
        Refusal.If(state.Status == ClaimState.Claimed, PayStatus.AlreadyClaimed);
        Refusal.If(state.Status == ClaimState.NotEarned, PayStatus.NotYetEarned);
        // Set before the reply is built, since the reply reads the status back.
        state.Status = ClaimState.Claimed;
        role.Gain(reward.Reward);
        return new Down.ClaimFstRecReward { Id = reward.Id, Status = state.Status, UserRecharged = WireFlag.On };
    }

    /// <summary>The main screen shows the entry until the reward has been claimed.</summary>
    [On]
    public static void Enter(Down.PlayGame snapshot, Role role) =>
        snapshot.FstRechargeReward = role.State<FirstRecharge>().Status == ClaimState.Claimed
            ? WireFlag.Off
            : WireFlag.On;

    /// <summary>The entry has a dot while the reward waits to be claimed.</summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(
        FirstRechargeFunction, () => role.State<FirstRecharge>().Status == ClaimState.Claimable ? 1 : 0);

    private static Down.IapFstRecharge Describe(cfg.IapFirstReward reward, int status)
    {
        var shown = new Down.IapFstRecharge { Id = reward.Id, Name = reward.Name, Status = status };
        shown.Reward.Add(Amount.ListOf(reward.Reward).Select(amount => amount.ToMessage()));
        return shown;
    }
}
