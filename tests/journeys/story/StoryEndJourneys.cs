using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>The end of the first chapter: its pirates beaten from their cards, and its banner at the end.</summary>
public sealed class StoryEndJourneys
{
    private const long FleetTask = 10302;

    /// <summary>Both of the task's fleets at sea.</summary>
    private static List<int> Both => [1, 1];

    /// <summary>Skips a talk to its last line, where it has more than one, and taps that until it closes.</summary>
    private static void SkipTalk(Player player)
    {
        player.WaitFor("点击任意区域*", seconds: 30).Wait(0.5);
        if (player.Sees("跳过对话"))
            player.Tap("跳过对话");

        player.WaitFor("点击任意区域完成对话");
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);
    }

    /// <summary>Puts the first chapter at its last script, in a state and with its tasks in the given states.</summary>
    private static void SetLastScript(Player player, int scriptState, params (long Task, int Status)[] tasks)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var book = world.FindRole(number)!.Story;
            book.Claimed = [101, 102];
            book.Chapters[1] = new ChapterRecord
            {
                State = 2,
                ScriptId = 103,
                ScriptState = scriptState,
                Tasks = [.. tasks.Select(task => new TaskRecord { Id = task.Task, Status = task.Status, Fleets = Both })],
            };
            return 0;
        });
        player.WaitUntil(() => Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptId == 103);
    }

    private static List<FleetItem> TaskFleets() =>
    [
        .. BaseMap.instance!.GetAllFleetList()
            .Where(fleet => fleet.data?.RoleId.StartsWith("story", StringComparison.Ordinal) == true),
    ];

    [Fact]
    [Trait("Window", "true")]
    public void A_pirate_fleet_is_attacked_from_its_card_and_is_gone_after_the_win() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        // The script is taken at the harbour master's head, which puts its pirates on the map.
        SetLastScript(player, 1, (10301, 0), (FleetTask, 0), (10303, 0));
        SkipTalk(player.WaitFor("海上来了海盗。").Tap("head/btn"));
        player.WaitFor("领取任务").Tap("领取").WaitFor("领取成功");
        JumpUtil.StartJump(new JumpToData(JumpType.到达指定位置, 1, 440, -140));
        player.WaitUntil(() => MapSteps.IsSailing).WaitUntil(() => !MapSteps.IsSailing, seconds: 60).Wait(0.5);
        player.WaitUntil(() => TaskFleets().Count == 2);
        var target = TaskFleets()[0];
        player.TapAt(MapSteps.ScreenPoint(target.GetMainShipItem()!.Node.Position)).WaitFor("舰队信息");
        Assert.Equal("黑鳍游船", player.Reads("MapRoleInfoPanel/bg/head/nameTxt"));
        player.Screenshot("01-card").Tap("攻击").WaitUntil(() => Proxies.battle.pkType == PkType.PVE_Chapter);
        player.LeaveResult().WaitForMap();

        player.WaitUntil(() => TaskFleets().Count == 1);
        Assert.Equal(1, Proxies.chapter.GetChapterData(1)!.RunScriptData.TaskList[1].Num);
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_last_claim_of_a_chapter_shows_its_banner_which_goes_by_itself() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        SetLastScript(player, 3, (10301, 5), (FleetTask, 5), (10303, 5));
        var silver = player.Silver;

        SkipTalk(player.WaitFor("回到海伦那里复命。").Tap("head/btn"));
        player.WaitFor("章节奖励").WaitFor("已完成").Screenshot("01-banner");
        player.WaitUntilGone("章节奖励", seconds: 10);
        player.WaitUntil(() => player.Silver == silver + 1500);
        Assert.Equal(4, Proxies.chapter.GetChapterData(1)!.ChapterState);
    });
}
