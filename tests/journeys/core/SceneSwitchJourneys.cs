/*
 * Takes in a finished fight, names a battle scene that does not exist and lets the client try to
 * go there. The journey then expects the player to be told, the map to return and nothing of the
 * fight to remain.
 */
using aot.framework;
using managers;
using Down = Messages.Down;

namespace Lanfan.Journeys;

/// <summary>Switches between the client's scenes when a scene cannot be loaded.</summary>
public sealed class SceneSwitchJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_fight_whose_scene_is_missing_is_left_with_a_word_and_the_map_comes_back() => Journey.Run(player =>
    {
        player.EnterGame().ExpectError("场景加载失败").ExpectError("NoSuchBattleScene");
        Proxies.battle.TakeIn(new Down.Pk
        {
            Fighter1 = new Down.Fighter { Id = 7, ShipList = { new Down.FightShip { ShipId = 1, ConfigId = 1011, Hp = 50, MaxHp = 50, Pos = 1 } } },
            Fighter2 = new Down.Fighter { Id = 8, ShipList = { new Down.FightShip { ShipId = 1, ConfigId = 1011, Hp = 50, MaxHp = 50, Pos = 1 } } },
            WinId = 7,
        });
        // Named after the fight is taken in and before the switch, which is when the scene gets
        // loaded.
        Proxies.battle.SceneName = "NoSuchBattleScene";
        Proxies.scene.GoScene(SceneType.战斗界面, true);

        player.WaitFor("场景加载失败，已返回原处");
        player.WaitBackOnMap()
            .Screenshot("back-on-the-map");
        // Being back on the map is not enough: a fight still marked as running, leftover controls
        // or blocked touches would leave the player stuck.
        Assert.False(Proxies.battle.BattleInProgress);
        Assert.Null(Node.FindActive("BattleControls"));
        Assert.True(TouchUtils.isInteractive);
    });
}
