/*
 * Opens the victory and defeat windows directly, without a fight, and checks which parts they show
 * and when they can be closed. The first journey leaves a BattleTempData note before each window,
 * as a challenge mode would, and reads the window's parts through Shows. The note and the open
 * panels are shared state, so the helpers clear the panels and set the note before they show a
 * window, and the journeys clear up in a finally block even when a check fails.
 */
using managers;
using module.battle;

namespace Lanfan.Journeys;

/// <summary>The result windows with the notes that the challenge modes leave for them.</summary>
public sealed class ResultJourneys
{
    /// <summary>Whether a part of the open result window is shown.</summary>
    private static bool Shows(string part) =>
        ScenePanel.GetLiveScenePanels()
            .Single(panel => panel is BattleVictoryUI or BattleDefeatUI)
            .Node.Find(part)?.IsActive == true;

    /// <summary>
    /// param1 holds the rank before the race and param2 the one after it; a smaller number is the
    /// better rank, so 10 to 7 is a rise of 3.
    /// </summary>
    private static BattleTempData RankRace(int from, int to) =>
        new() { type = BattleTempDataType.挑战赛通过数据, param1 = from, param2 = to };

    /// <summary>
    /// Earlier panels are cleared first because Shows expects exactly one result window and throws
    /// on two. The note is set before the window opens, and null stands for a fight that left none.
    /// </summary>
    private static void Victory(Player player, BattleTempData? note, int isOnlyShow, Action? close = null)
    {
        ScenePanel.Clear();
        BattleTempData.SetBattleTempData(note);
        BattleVictoryUI.Show(new BattleVictoryUIData { isOnlyShow = isOnlyShow, callClose = close });
        player.WaitFor("海战胜利");
    }

    /// <summary>
    /// Works as Victory does, with the same order of clearing, note and window, but takes no
    /// callback for the closing.
    /// </summary>
    private static void Defeat(Player player, BattleTempData? note, int isOnlyShow)
    {
        ScenePanel.Clear();
        BattleTempData.SetBattleTempData(note);
        BattleDefeatUI.Show(new BattleDefeatUIData { isOnlyShow = isOnlyShow });
        player.WaitFor("海战失利");
    }

    [Fact]
    [Trait("Window", "true")]
    public void The_result_windows_show_what_the_note_of_the_fight_tells_and_a_watched_fight_only_its_outcome() =>
        Journey.Run(player =>
        {
            player.EnterGame().WaitForMap();
            try
            {
                // A rank race won with a rise shows the old rank, then the new one; without a rise nothing of it.
                Victory(player, RankRace(10, 7), 0);
                // The 3 in the middle is the rise, 10 minus 7.
                player.WaitFor("当前排名：10").WaitFor("3").WaitFor("当前排名：7")
                    .Wait(0.5).Screenshot("rank");
                Assert.True(Shows("pvpV"));
                // Equal ranks are no rise, so the rank part has to stay hidden although the note
                // is there.
                Victory(player, RankRace(7, 7), 0);
                Assert.False(Shows("pvpV"));

                // A sea boss's note shows the damage dealt, and the last blow on the victory window.
                var boss = new BattleTempData
                {
                    type = BattleTempDataType.公海首领通关数据,
                    param1 = 125000,
                    param2 = 1,
                };
                Victory(player, boss, 0);
                player.WaitFor("本次输出：" + NumberUtils.GetSimpleNumPro(125000))
                    .WaitFor("恭喜！您对首领进行了最后一击！").Wait(0.5).Screenshot("boss");
                // The same note goes to the defeat window, where the damage part takes the place
                // of the ways to grow stronger.
                Defeat(player, boss, 0);
                player.WaitFor("本次输出：*");
                Assert.True(Shows("bossG"));
                Assert.False(Shows("jumpG"));

                // A watched fight shows none of the note's parts and closes by itself; its defeat offers no ways.
                var closed = 0;
                // The note would show a rise if the fight were the player's own, so the hidden
                // part below is due to isOnlyShow being 1.
                Victory(player, RankRace(10, 7), 1, () => closed++);
                player.WaitFor("*后自动关闭");
                Assert.False(Shows("pvpV"));
                // Nothing is tapped here; the wait outlasts the countdown, and the callback must
                // have run exactly once.
                player.Wait(6.5);
                Assert.Equal(1, closed);
                Defeat(player, null, 1);
                Assert.False(Shows("jumpG"));
                Assert.False(Shows("bossG"));
                // The counterpart to the watched defeat: with isOnlyShow at 0 and no note, the
                // ways are offered.
                Defeat(player, null, 0);
                player.WaitFor("可通过以下途径提升自身实力");
            }
            finally
            {
                // A note left behind could turn up in the result window of a later journey.
                BattleTempData.Clear();
                ScenePanel.Clear();
            }
        });

    [Fact]
    public void A_tap_in_a_result_windows_first_second_leaves_it_standing() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var closed = 0;
        // Both callbacks raise the same counter, which is why it is set back to 0 for each window.
        var windows = new (string Title, Action Open, string Button)[]
        {
            ("海战胜利", () => BattleVictoryUI.Show(new BattleVictoryUIData { callClose = () => closed++ }), ""),
            ("海战失利", () => BattleDefeatUI.Show(new BattleDefeatUIData { callClose = () => closed++ }), "装备"),
        };
        try
        {
            foreach (var (title, open, button) in windows)
            {
                ScenePanel.Clear();
                closed = 0;
                open();
                // The tap lands beside the window as soon as its title is up, when it must not yet
                // close anything.
                player.WaitFor(title).TapAt(new Vector2(30, 30)).WaitFrames(2);
                if (button.Length > 0)
                    player.Tap(button).WaitFrames(2);

                Assert.Equal(0, closed);
                // The hint marks the moment from which taps count, so the same tap at the same
                // place now closes the window, and only once.
                player.WaitFor("点击空白位置关闭").TapAt(new Vector2(30, 30)).WaitFrames(2);
                Assert.Equal(1, closed);
            }
        }
        finally
        {
            JumpUtil.SignOutClear();
            ScenePanel.Clear();
        }
    });
}
