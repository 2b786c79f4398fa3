/*
 * Opens panels and screens whose overridden hooks append a line to one shared list, so that a test
 * can check the order in which they were called. OpenPanel and OpenScreen pass a resource name,
 * set uiName in the callback and run three frames. Heard joins what was noted and empties the
 * list, so each answer covers only the hooks since the last one.
 */
namespace Lanfan.Journeys.Framework;

/// <summary>Opens panels that write down their hooks.</summary>
internal static class Probes
{
    private static readonly List<string> Calls = [];

    /// <summary>Opens the sample pop-up under a name of its own, so that one view can stand for many panels.</summary>
    public static Player OpenPanel(this Player player, string name, bool otherVisible)
    {
        // While a panel is already found under the name, the name itself is passed as the
        // resource; otherwise the sample pop-up is.
        var data = new PanelData { resName = Panel.GetPanel(name) is null ? "SamplePopup" : name };
        Panel.InitPanel<ProbePanel>(data, otherVisible, panel => panel.uiName = name);
        return player.WaitFrames(3);
    }

    public static Player OpenScreen(this Player player, string name, bool otherVisible = false)
    {
        var data = new PanelData { resName = "SampleMarket" };
        ScenePanel.InitPanel<ProbeScreen>(data, otherVisible, panel => panel.uiName = name);
        return player.WaitFrames(3);
    }

    /// <summary>The hooks that have run since this was last asked.</summary>
    public static string Heard()
    {
        var heard = string.Join(", ", Calls);
        Calls.Clear();
        return heard;
    }

    private static void Note(Panel panel, string hook) => Calls.Add($"{panel.uiName} {hook}");

    /// <summary>
    /// Notes the hook before it changes visibility, so that hooks set off by SetVisible come later
    /// in the list.
    /// </summary>
    private static void Turn(Panel panel, bool isLive)
    {
        Note(panel, isLive ? "live" : "dead");
        panel.SetVisible(isLive);
    }

    private sealed class ProbePanel : Panel
    {
        protected override void InitFace() => Calls.Add("face");

        protected override void InitData(PanelData data) => Note(this, "data");

        protected override void OnLive() => Turn(this, isLive: true);

        protected override void OnEnableUpdate() => Note(this, "update");

        protected override void OnDead() => Turn(this, isLive: false);
    }

    private sealed class ProbeScreen : ScenePanel
    {
        protected override void OnLive() => Turn(this, isLive: true);

        protected override void OnEnableUpdate() => Note(this, "update");

        protected override void OnDead() => Turn(this, isLive: false);
    }
}
