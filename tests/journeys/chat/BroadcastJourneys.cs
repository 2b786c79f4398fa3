using managers;

namespace Lanfan.Journeys;

/// <summary>Broadcasts on the broadcast line, and their copies in the chat.</summary>
public sealed class BroadcastJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_running_broadcast_crosses_the_screen_and_reaches_the_chat() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("op_radio", "琥珀港今夜开市");
        player.WaitUntil(() => player.Reads("opRadio/mask/titleTxt") == "琥珀港今夜开市").Wait(1);
        player.Screenshot("running");
        var label = player.Find("opRadio/mask/titleTxt").Rect;
        var start = label.AnchoredPosition.X;
        player.Wait(2);
        Assert.True(label.AnchoredPosition.X < start - 100, "The broadcast does not move.");

        // The chat has its copy, as a system line.
        Assert.Contains(Proxies.notice.GetChatList(ChatType.Sys), line => line.Des == "琥珀港今夜开市");
        player.WaitUntil(() => player.Texts.Count(text => text.Contains("琥珀港今夜开市")) == 2);
        player.Wait(12).WaitUntilGone("opRadio");
    });

    /// <summary>The template of a captain met in the tavern, which names the captain in the colour of its quality.</summary>
    private const int CaptainMet = 3;

    [Fact]
    [Trait("Window", "true")]
    public void A_captain_named_in_a_broadcast_reads_on_the_dark_lane() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("private_radio", CaptainMet, "林听潮");
        // The line is judged once the whole of it has run onto the screen.
        var line = player.Find("selfRadio/mask/titleTxt").Require<Label>();
        player.WaitUntil(() => player.LabelsInSight.Any(seen => seen.Label == line)).Screenshot("captain-met");
        Assert.Equal("远帆在酒馆结识了林听潮，从此同舟共济！", line.PlainText);
        LightRedGround.Reads(player, "captain met");
    });

    [Fact]
    public void A_standing_broadcast_after_a_fading_one_leaves_running_lines_visible() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("private_radio", 9).WaitFor("公海恢复了平静，首领已不见踪影。");
        player.Wait(5).WaitUntilGone("selfRadio");

        RadioUI.ShowRadio(RadioType.self_radio, "又一条滚动的公告", 1);
        player.WaitFor("又一条滚动的公告");
        Assert.Equal(1, player.Find("selfRadio").Get<OpacityGroup>()!.Alpha);
    });
}
