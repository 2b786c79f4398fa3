/*
 * Checks when a component's hooks run as nodes are created, switched, resized and destroyed, and
 * as frames pass. Each test acts on nodes or steps frames, then reads the probe, which wrote one
 * word for each hook called. Reading also empties the probe, so a comparison covers just what
 * happened since the previous one.
 */
namespace Lanfan.Engine.Tests;

public sealed class HookTests : StageTest
{
    [Fact]
    public void Hooks_run_at_their_promised_moments()
    {
        var parent = new Node("parent");
        var probe = new Node("child", parent).Add<Probe>();
        // Both hooks ran inside Add, before any frame; start waits for the first step.
        Assert.Equal("create enable", probe.Take());

        Step(2);
        Assert.Equal("start update late update late", probe.Take());

        parent.SetActive(false);
        Assert.Equal("disable", probe.Take());
        // A frame passes while the node is inactive. The next reading holds "enable" alone, so
        // that frame called neither update nor late, and start is not run again.
        Step();
        parent.SetActive(true);
        Assert.Equal("enable", probe.Take());

        parent.Destroy();
        // Destroy leaves the node alive until the next frame has run its update and late hooks;
        // disable and destroy follow after them.
        Assert.True(probe.IsAlive());
        Step();
        Assert.Equal("update late disable destroy", probe.Take());
        Assert.False(probe.Node.IsAlive());
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void Nothing_runs_on_a_node_that_was_never_active()
    {
        var node = new Node("node");
        node.SetActive(false);
        var probe = node.Add<Probe>();
        // A resize would add "resized" if the hook ran on this inactive node.
        node.Rect.Size = new Vector2(5);
        Step();
        node.DestroyNow();
        Assert.Equal("", probe.Take());
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        new Node("a").Add<Probe>().Updating = () => throw new InvalidOperationException("boom");
        var other = new Node("b").Add<Probe>();
        Step();
        Assert.Contains("boom", Assert.Single(TakeErrors()));
        Assert.EndsWith("update late", other.Take());
    }

    [Fact]
    public void Quitting_waits_for_the_frame_end_and_can_be_refused()
    {
        var probe = new Node("node").Add<Probe>();
        Stage.QuitCheck = () => false;
        Stage.Quit();
        Step();
        Assert.False(Stage.HasQuit);

        Stage.QuitCheck = () => true;
        // Quitting is asked for during update, yet late still runs in that frame before quit.
        probe.Updating = Stage.Quit;
        Step();
        Assert.True(Stage.HasQuit);
        Assert.EndsWith("update late quit", probe.Take());
    }

    private sealed class Probe : Component
    {
        private readonly List<string> calls = [];

        public Action? Updating { get; set; }

        public string Take()
        {
            var taken = string.Join(' ', calls);
            calls.Clear();
            return taken;
        }

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnUpdate()
        {
            // Noted before the callback, so the word is kept even when the callback throws.
            calls.Add("update");
            Updating?.Invoke();
        }

        protected override void OnLateUpdate() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");

        protected override void OnRectResized() => calls.Add("resized");

        protected override void OnQuit() => calls.Add("quit");
    }
}
