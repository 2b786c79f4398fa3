/*
 * Drives a CreateShipItem on a hand-built node tree to check that its cloud effect, which loads in
 * the background, is created once. The constructor ships the content, the test builds the nodes
 * and calls Init, and then the stage is stepped until the load has landed under the lock node.
 */
using aot.framework.gui;
using module.ship;

namespace Lanfan.Game.Tests;

/// <summary>A blueprint of the shipyard's tree and the cloud over it while it is locked.</summary>
public sealed class CreateShipItemTests : StageTest
{
    private const string Cloud = "VFX_造船云雾";

    /// <summary>The effect and the pictures that it shows.</summary>
    private static readonly string[] Shipped = [Cloud, "cloud_bank", "ui_lock"];

    public CreateShipItemTests()
    {
        ShipContent(Shipped);
    }

    [Fact]
    public void A_blueprint_locked_twice_before_its_cloud_has_come_gets_one_cloud()
    {
        var root = new Node("item");
        var bg = new Node("bg", root);
        bg.Add<Self_Image>();
        bg.Add<SpritePickerList>();
        bg.Add<Button>();
        new Node("shipF", root).Add<Self_Image>();
        var badges = new Node("badges", root);
        new Node("top", badges).Add<Self_Image>();
        var type = new Node("type", badges);
        type.Add<Self_Image>();
        type.Add<SpritePickerList>();
        var texts = new Node("texts", root);
        foreach (var name in (string[])["stage", "name", "builder"])
            new Node(name, texts).Add<Self_Txt_UI>();

        var locked = new Node("lock", root);
        new Node("red", root);
        var item = new CreateShipItem();
        item.Init([root], null, 0);

        // Both calls come before any step, so the second arrives while the first cloud is still
        // pending.
        item.ShowLockVFX(true);
        item.ShowLockVFX(true);
        var work = Stage.Get<BackgroundWork>();
        // Idle work alone is not enough, since the loaded cloud reaches the node only through a
        // step; the loop therefore steps and checks both, for 30 seconds at most.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Step();
                return work.IsIdle && locked.ChildCount > 0;
            },
            TimeSpan.FromSeconds(30)));
        // A second cloud might arrive later than the first, so more steps run before the count.
        Step(10);
        Assert.Equal(1, locked.ChildCount);
        Assert.True(locked.IsActiveSelf);

        // Unlocked, the cloud is hidden with its node and not asked for again.
        item.ShowLockVFX(false);
        Step(10);
        Assert.Equal((1, false), (locked.ChildCount, locked.IsActiveSelf));
    }
}
