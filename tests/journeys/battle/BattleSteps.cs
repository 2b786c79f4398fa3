namespace Lanfan.Journeys;

/// <summary>The steps of a journey through a battle.</summary>
public static class BattleSteps
{
    extension(Player player)
    {
        /// <summary>Waits for the result window and taps beside it, which leaves the battle.</summary>
        public Player LeaveResult() => player.WaitFor("点击空白位置关闭").TapAt(new Vector2(30, 30));
    }
}
