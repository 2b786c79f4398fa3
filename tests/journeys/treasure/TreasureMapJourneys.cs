/*
 * Plays two journeys against a local server world, each starting with a role of level 11 that
 * holds one treasure map. The first spends maps through UseMap and Dig until chests and rival
 * hunters are both left, then opens a chest and beats a rival. The second sets sail while the
 * dig's bar runs and checks that nothing was dug. Both give the level and the map on the server
 * and then restart the player, so the client's proxies are read only after the return to the game.
 * UseMap must come before Dig, which waits for the button that a used map leads to.
 */
using Lanfan.LocalServer;
using managers;
using module.treasure;
using processData;

namespace Lanfan.Journeys;

/// <summary>Treasure maps: from the bag to the dig point, and the chests and rival hunters that a dig leaves.</summary>
public sealed class TreasureMapJourneys
{
    /// <summary>
    /// Item id of the map, given to the role on the server and looked up again in the proxy's data
    /// of the map in use.
    /// </summary>
    private const int OldMap = 3901;
    /// <summary>
    /// Map id by which chests are counted, and the map the navigation in the second journey sails
    /// on.
    /// </summary>
    private const int Amber = 1;
    /// <summary>
    /// Bounds the loop, as what a dig leaves varies: if twelve digs have not left both kinds, the
    /// assertion after the loop fails.
    /// </summary>
    private const int MostDigs = 12;

    /// <summary>
    /// A point away from the middle of the screen, tapped to close windows that shut on a tap
    /// anywhere.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 700);

    [Fact]
    [Trait("Window", "true")]
    public void A_map_is_dug_for_chests_and_rivals_and_both_are_taken() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 11;
            role.Gain(Amount.Item(OldMap, 1));
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            var maps = Proxies.treasureMap;
            // Stops as soon as both kinds are there. Chests left by one dig still count when a
            // later one draws the rivals, as both are read from the proxy's whole state.
            for (var dig = 0; dig < MostDigs && !(HasChests(maps) && HasRivals(maps)); dig++)
            {
                // The first dig spends the map given before the restart, and each later one needs
                // a new map.
                if (dig > 0)
                    again.World.Server.Run(world => world.Roles.Single().Gain(Amount.Item(OldMap, 1)));

                UseMap(again, shoot: dig == 0);
                Dig(again, shoot: dig == 0);
            }

            Assert.True(HasChests(maps) && HasRivals(maps), "Some dig left chests, and some drew rival hunters.");
            again.Wait(0.5).Screenshot("left-at-sea");

            // A chest opens in its panel, pays once and is gone.
            var chests = maps.GetAllGiftBoxByMapId(Amber).Count;
            // Silver and the number of chests are read before the tap, so the checks below compare
            // with what was there and not with fixed sums.
            var silver = Proxies.player.GetMoneyNum(1);
            again.TapAt(ChestPoint(again)).WaitFor("点击开启宝箱").Wait(0.3).Screenshot("chest");
            again.Tap("chestBtn").Wait(0.6).Screenshot("opening");
            again.WaitUntil(() => maps.GetAllGiftBoxByMapId(Amber).Count == chests - 1);
            Assert.True(Proxies.player.GetMoneyNum(1) > silver);
            again.WaitFor("点击任意区域关闭窗口").Wait(0.3).TapAt(Corner).Wait(0.5);

            // A rival is attacked from its card.
            var rival = maps.GetAllShipDatas().First(IsRival);
            again.Tap(rival.Name).WaitFor("攻击").Wait(0.3).Screenshot("rival");
            Assert.True(rival.Power > 0, "A rival has the power of its ships.");
            again.WaitFor($"战力：{rival.Power}");
            again.Tap("攻击");
            // The scene type alone is not enough: the controls are fetched right after this, so
            // their node must be active too.
            again.WaitUntil(() =>
                Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null);
            var controls = Node.FindActive("BattleControls")!.Get<module.battle.BattleControls>()!;
            Assert.Equal(PkType.PVE_TreasureMapUpdateMonster, Proxies.battle.pkType);
            controls.FFBtn();
            // A battle can run long even when sped up, so this wait gets a limit of 600.
            again.WaitUntil(() => controls.IsEnded, 600);
            again.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面);
            again.WaitFor("获得物品").Wait(0.5).Screenshot("rival-beaten");
            again.TapAt(Corner).WaitUntilGone("获得物品");
            Proxies.battle.ScenesTimeScale = 1;
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void Setting_sail_while_the_bar_runs_digs_nothing() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 11;
            role.Gain(Amount.Item(OldMap, 1));
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            UseMap(again, shoot: false);
            // The half second after the text appears makes sure that the sailing interrupts a bar
            // already under way.
            again.WaitFor("triggerBtn", 60).Tap("triggerBtn").WaitFor("正在打捞宝物......").Wait(0.5);
            // A navigation sets sail, as the blocker lets no tap through.
            JumpUtil.StartJump(new JumpToData(JumpType.到达指定位置, Amber, 244, -349));
            // The extra wait gives a dig that was wrongly carried through the time to show its
            // chests before their absence is checked.
            again.WaitUntilGone("正在打捞宝物......").Wait(2.5);
            // The map is still in use for the same place, so the broken-off dig has not spent it.
            Assert.Equal(Amber, Proxies.treasureMap.GetTreasureMapUsingData(OldMap).mapId);
            Assert.Empty(Proxies.treasureMap.GetAllGiftBoxByMapId(Amber));
        });
    });

    /// <summary>
    /// Needs a map in the bag. It returns once the success message shows, which can be before the
    /// ship has reached the dig point.
    /// </summary>
    private static void UseMap(Player player, bool shoot)
    {
        Proxies.menu.OpenItemBag();
        player.WaitFor("旧藏宝图").Tap("旧藏宝图").Tap("useBtn");
        // This button does not have to come up, so it is looked for once and not waited for.
        if (player.Sees("operateV/btn"))
            player.Tap("operateV/btn");

        player.WaitFor("使用成功");
        if (shoot)
            player.Wait(0.3).Screenshot("used");
    }

    /// <summary>
    /// Waits up to 60 for the dig button, starts the bar, sees it through and closes the window
    /// that may follow, so that the next tap meets the map again.
    /// </summary>
    private static void Dig(Player player, bool shoot)
    {
        player.WaitFor("triggerBtn", 60).Wait(0.3);
        if (shoot)
            player.Screenshot("salvage");

        player.Tap("triggerBtn").WaitFor("正在打捞宝物......");
        if (shoot)
            player.Wait(0.8).Screenshot("digging");

        // The window can come a moment after the bar has gone, hence the pause before looking for
        // it.
        player.WaitUntilGone("正在打捞宝物......", 10).Wait(0.5);
        if (player.Sees("点击任意区域关闭窗口"))
            player.TapAt(Corner).Wait(0.5);
    }

    private static bool HasChests(TreasureMapProxy maps) => maps.GetAllGiftBoxByMapId(Amber).Count > 0;

    private static bool HasRivals(TreasureMapProxy maps) =>
        maps.GetAllShipDatas().Any(IsRival);

    /// <summary>
    /// Rivals are listed among the other ships, and only the prefix of their role id tells them
    /// apart.
    /// </summary>
    private static bool IsRival(Messages.Down.SceneUserInfo role) =>
        role.RoleId.StartsWith("TreasureRival_", StringComparison.Ordinal);

    /// <summary>
    /// Takes the first active chest node and turns the centre of its bounds into a screen point. It
    /// throws when no chest is shown, so call it only after HasChests holds.
    /// </summary>
    private static Vector2 ChestPoint(Player player)
    {
        var chest = player.Find("treasureGiftG")!.Children.First(node => node.IsActiveSelf);
        return UiSpace.ToScreen(chest, chest.Rect.Bounds.Center);
    }
}
