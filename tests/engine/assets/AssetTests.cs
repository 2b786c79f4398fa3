/*
 * Checks loading by address and label, the placing of template copies, and scene changes, against
 * a small catalogue that the constructor writes into the stage's content folder. A test starts its
 * loads through Assets and then calls Step, because results, callbacks and copies arrive with a
 * frame and not within the call. An error that is logged and not taken with TakeErrors fails the
 * test when StageTest is disposed.
 */
using System.Text;

namespace Lanfan.Engine.Tests;

/// <summary>Finding assets, the timing of loads, and scenes.</summary>
public sealed class AssetTests : StageTest
{
    public AssetTests()
    {
        var watcher = new ComponentData(typeof(Watcher).Assembly.GetName().Name!, typeof(Watcher).FullName!, []);
        var harbour = new TreeData
        {
            Children = [new() { Name = "first", Components = [watcher] }, new() { Name = "second" }],
        };
        // The address 船 holds a text and a template at once, so the type asked for has to choose
        // between them.
        AssetEntry[] entries =
        [
            Store("船", AssetKinds.Text, Encoding.UTF8.GetBytes("帆"), "cargo"),
            Store("船", AssetKinds.Template, new TreeData { Position = [1, 2, 3] }.ToBytes(), "cargo"),
            Store("wine", AssetKinds.Text, [], "cargo"),
            Store("harbour", AssetKinds.Scene, harbour.ToBytes()),
        ];
        File.WriteAllText(Path.Combine(Host.ContentFolder, Catalogue.FileName), new Catalogue(entries).Format());
    }

    [Fact]
    public void A_load_ends_in_the_next_frame_and_no_handler_runs_inside_a_call()
    {
        var heard = new List<string>();
        var load = Assets.Load<TextAsset>("船");
        load.Completed += done => heard.Add(done.Result!.Text);
        // The throwing handler must not stop the one after it. Its exception is logged as an
        // error, which TakeErrors has to take below, or the test would fail on disposal.
        load.Completed += _ => throw new InvalidOperationException("A handler fails.");
        load.WhenDone(done => heard.Add($"{done.Status}"));
        Assert.Equal((false, 0), (load.IsDone, load.Progress));

        Step();
        // Even on a finished load a new handler waits for the next frame, so heard still has two
        // entries until the second Step.
        load.Completed += _ => heard.Add("late");
        Assert.Equal((true, 1), (load.IsDone, load.Progress));
        Assert.Equal(["帆", "Succeeded"], heard);
        Assert.Single(TakeErrors());

        Step();
        Assert.Equal(["帆", "Succeeded", "late"], heard);
    }

    [Fact]
    public void A_released_load_is_dropped()
    {
        var load = Assets.Instantiate("船");
        load.Completed += _ => Assert.Fail("A released load has called back.");
        load.Release();
        Assert.Equal((false, true), (load.IsValid, load.IsDone));

        Step();
        Assert.Empty(Stage.Roots);
    }

    /// <summary>
    /// In turn: an empty key, an address in the wrong case, the address of a scene, an address with
    /// a suffix, and a path.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("WINE")]
    [InlineData("harbour")]
    [InlineData("wine.text")]
    [InlineData("../content/catalogue.tsv")]
    public void A_key_reaches_nothing_but_the_catalogues_assets_of_the_type(string key)
    {
        var load = Assets.Load<TextAsset>(key);
        Step();

        Assert.Equal(AssetStatus.Failed, load.Status);
        Assert.Equal(key, Assert.IsType<UnknownAssetException>(load.Error).Key);
    }

    [Fact]
    public void Several_keys_give_each_asset_once()
    {
        // The text wine matches by its address and again by the label cargo, yet comes once. It
        // precedes 船 although the catalogue lists 船 first, and the key that matches no entry does
        // not fail the load.
        var texts = Assets.LoadAll<TextAsset>("wine", "cargo", "nothing");
        var anything = Assets.LoadAll<object>("船");
        Step();

        Assert.Equal(["wine", "船"], texts.Result!.Select(text => text.Name));
        Assert.Equal([typeof(TextAsset), typeof(Template)], anything.Result!.Select(asset => asset.GetType()));
    }

    [Fact]
    public void A_copy_is_placed_in_its_parent_or_in_the_world_and_fails_without_its_parent()
    {
        var failures = new List<Exception>();
        Assets.LoadFailed += failures.Add;
        var parent = new Node("parent") { Position = new Vector3(10, 0, 0) };
        var doomed = new Node("doomed");
        var local = Assets.Instantiate("船", parent);
        var world = Assets.Instantiate("船", parent, keepWorldPose: true);
        var orphan = Assets.Instantiate("船", doomed);
        // The parent is destroyed after the call but before the frame that would make the copy, so
        // the load has to check it again by then.
        doomed.DestroyNow();
        Step();

        // The template stands at (1, 2, 3). Inside the parent at (10, 0, 0) that becomes (11, 2,
        // 3), while keepWorldPose leaves the world position at (1, 2, 3).
        Assert.Equal(("船(Clone)", new Vector3(11, 2, 3)), (local.Result!.Name, local.Result.Position));
        Assert.Equal(new Vector3(1, 2, 3), world.Result!.Position);
        Assert.Equal(AssetStatus.Failed, orphan.Status);
        Assert.Empty(failures);
        Assert.Equal([parent], Stage.Roots);
    }

    [Fact]
    public void A_scene_waits_for_its_activation_and_stands_whole_before_its_hooks_run()
    {
        var old = new Node("old");
        _ = new Node("kept") { SurvivesSceneLoads = true };
        var load = Assets.LoadScene("harbour", activateOnLoad: false);
        Step(3);
        Assert.Equal((false, SceneHandle.ReadyProgress, false), (load.IsDone, load.Progress, old.IsDestroyed));

        load.Activate();
        load.Activate();
        Step();

        Assert.Equal((AssetStatus.Succeeded, "harbour"), (load.Status, Assets.SceneName));
        Assert.Equal(["kept", "first", "second"], Stage.Roots.Select(root => root.Name));
        // Watcher sits on the first node and looks for the second in OnCreate, so Found is set
        // only if the whole tree stands before the hooks run.
        Assert.Same(Stage.Roots[2], Stage.Roots[1].Require<Watcher>().Found);
    }

    private AssetEntry Store(string address, string kind, byte[] data, params string[] labels)
    {
        // The kind is part of the file name, so the two entries at 船 do not overwrite each other.
        var entry = new AssetEntry(address, kind, $"{address}.{kind}", labels);
        File.WriteAllBytes(Path.Combine(Host.ContentFolder, entry.File), data);
        return entry;
    }

    private sealed class Watcher : Component
    {
        public Node? Found { get; private set; }

        protected override void OnCreate() => Found = Node.FindActive("second");
    }
}
