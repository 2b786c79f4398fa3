using System.Reflection;

namespace Lanfan.Journeys;

/// <summary>The real launcher, whose calls into the game core are noted down in place of starting the game.</summary>
public sealed class LauncherOnly : ClientProgram
{
    /// <summary>The entries of the game core that have been called.</summary>
    public static List<string> HandOvers { get; } = [];

    public override void Start(Player player)
    {
        ProxiesAot.assembly.AddEventListener(Event.COMPLETE, _ => ProxiesAot.assembly.gameAss = new GameCode());
        Assets.Get<Scene>("start").Enter();
    }

    private static class Entries
    {
        public static void Init() => HandOvers.Add(nameof(Init));

        public static void AutoInit() => HandOvers.Add(nameof(AutoInit));
    }

    private sealed class GameCode : Assembly
    {
        public override Type? GetType(string name) => name == "framework.Core" ? typeof(Entries) : null;
    }
}
