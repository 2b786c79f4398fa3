using managers;

namespace Lanfan.Journeys;

/// <summary>The story's first steps: a head by the home port, its talk, the script taken, and the sail to the next head.</summary>
public sealed class StoryJourneys
{
    /// <summary>Taps the last line until the talk has closed: the first tap may only finish its typing.</summary>
    private static Player EndTalk(Player player)
    {
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        return player;
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_new_captain_talks_to_the_first_head_takes_the_script_and_sails_to_the_next_head() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        player.WaitFor("head/btn").Wait(1).Screenshot("01-head");
        Assert.Equal("感叹号-黄", player.Find("head/status").Require<Self_Image>().Sprite?.Name);

        // The talk has a choice, plays by itself and can be skipped.
        player.Tap("head/btn").WaitFor("莫岚是谁？").Screenshot("02-choice").Tap("莫岚是谁？");
        player.WaitFor("他在琥珀海跑了四十年船*").Tap("autoPlayBtn");
        EndTalk(player.WaitFor("港里的老水手莫岚想见见你*", seconds: 10));
        player.WaitFor("领取任务").WaitFor("拜访老水手").Wait(0.5).Screenshot("03-take");
        player.Tap("领取").WaitFor("领取成功");
        var chapter = Proxies.chapter.GetChapterData(1)!;
        Assert.Equal(2, chapter.RunScriptData.ScriptState);

        // The script sets out by itself, and the next head's talk starts on arrival.
        player.WaitFor("海伦让你来的？好，好。", seconds: 120).Screenshot("04-arrived").Tap("跳过对话");
        EndTalk(player.WaitFor("记住，琥珀海的风从西边来*")).WaitFor("任务完成");
        chapter = Proxies.chapter.GetChapterData(1)!;
        Assert.Equal((5, 3), (chapter.RunScriptData.TaskList[0].Status, chapter.RunScriptData.ScriptState));

        // The story book shows the chapter's stage, its script and the way back to the finish head.
        player.Tap("剧情").WaitFor("主线任务").WaitFor("琥珀启航").WaitFor("初到琥珀港").WaitFor("回到海伦那里复命。");
        player.WaitFor("立即前往").Wait(0.5).Screenshot("05-book");
        player.Tap("已完成").WaitUntilGone("主线任务").Screenshot("06-none-done").Tap("进行中").WaitFor("琥珀启航");

        // It leads back to the finish head, whose talk starts on arrival and whose script pays; the next script,
        // which sets out by itself, is offered by the same head.
        var silver = player.Silver;
        player.Tap("立即前往").WaitUntilGone("主线任务");
        EndTalk(player.WaitFor("莫岚说你是块好料子*", seconds: 120)).WaitUntil(() => player.Silver == silver + 300);
        EndTalk(player.WaitFor("出远海之前，船上得备足木板。", seconds: 60).Tap("跳过对话"));
        player.WaitFor("领取任务").WaitFor("交付橡木板").Screenshot("07-next");
        Assert.False(player.Sees("灯塔下抛锚"));
    });
}
