using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>The challenge hub's summary: which of its modes want the player's attention.</summary>
internal static class ChallengeHubCommands
{
    private const int HubFunction = (int)FuncType.挑战;
    private const int BossFunction = (int)FuncType.挑战首领挑战;

    [Command]
    public static Down.ChallengeUI Summary(Up.ChallengeUI request, Role role)
    {
        role.RequireOpen(HubFunction);
        var isBossOn = role.IsOpen(BossFunction) && role.Raise(new SeaBossActivityAsked()).IsRunning;
        return new Down.ChallengeUI
        {
            EndlessReward = role.IsOpen(EndlessCommands.EndlessFunction) && EndlessCommands.HasRewardWaiting(role) ? 1 : 0,
            ActivityStatus = isBossOn ? 1 : 0,
            MazeAct = MazeCommands.IsActive(role) ? WireFlag.On : WireFlag.Off,
        };
    }
}

/// <summary>Asks whether a hunt of the public-sea boss is running now; whoever keeps the boss's schedule answers.</summary>
public sealed class SeaBossActivityAsked
{
    public bool IsRunning { get; set; }
}
