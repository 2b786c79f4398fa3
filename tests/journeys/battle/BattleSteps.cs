using aot.launcher;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>The steps of a journey through a battle.</summary>
public static class BattleSteps
{
    /// <summary>Seconds of the journey's clock that a fight's whole replay may take, rounds, sinking and all.</summary>
    private const double ReplayPatience = 120;

    extension(Player player)
    {
        /// <summary>
        /// Waits for the result window and taps beside it, which leaves the battle. The wait starts as the fight does,
        /// so it lasts as long as a whole replay may, and the window's closing line shows a second after the window.
        /// </summary>
        public Player LeaveResult() => player.WaitFor("点击空白位置关闭", ReplayPatience).TapAt(new Vector2(30, 30));

        /// <summary>Waits until the battle scene is up with its controls.</summary>
        public Player WaitForBattle() => player.WaitUntil(() =>
            Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null);

        /// <summary>Waits until the map is back and its loading screen gone.</summary>
        public Player WaitBackOnMap(double seconds = 20) => player.WaitUntil(
            () => Proxies.scene.curType == SceneType.游戏界面 && MainLoadingUI.instance?.Node.IsActive != true,
            seconds);
    }
}
