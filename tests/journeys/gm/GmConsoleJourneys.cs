using managers;

namespace Lanfan.Journeys;

/// <summary>The game master's console, opened from the chat.</summary>
public sealed class GmConsoleJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_game_master_grants_an_item_and_broadcasts_from_the_console() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Tap("chatFaceV/btn").Type("/gmui", into: "input").Tap("发送").WaitFor("GM命令");
        player.Wait(0.5).Screenshot("console");

        var planks = Proxies.item.GetItemCountByPId(1001);
        const string Grants = "刷物品 type:(1:货币2:道具3:属性)";
        player.Tap("input", beside: Grants).Type("2|1001|7").Tap("btn", beside: Grants).WaitFor("GM执行完成");
        player.WaitUntil(() => Proxies.item.GetItemCountByPId(1001) == planks + 7);

        player.Type("op_radio|今夜开市", into: "GmCodeItem/input").Tap("GmCodeItem/btn");
        player.WaitUntil(() => player.Reads("opRadio/mask/titleTxt") == "今夜开市");
        Assert.Contains(Proxies.notice.GetChatList(ChatType.Sys), line => line.Des == "今夜开市");

        const string Broadcast = "发送广播：type:1(参数表),2(运营)";
        player.Tap("input", beside: Broadcast).Type("运营|开市");
        player.ExpectError("请输入正确的格式").Tap("btn", beside: Broadcast);
        player.WaitFor("请输入正确的格式");

        // Every one-press button names a command that the server knows and carries out.
        foreach (var button in GMModel.GetGMBtnDatas())
            player.Gm(button.GMOrder, GMModel.ArgsOf(button));

        Assert.Equal(0, player.Silver);

        // The fight test leaves the own side empty for the player's fleet and stages a fight against the enemy fleet.
        player.Type("|9002", into: "pkTest/input").Tap("pkTest/btn");
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面 && Proxies.battle.Data?.Fighter2.FooId == 9002);
    });

    [Fact]
    [Trait("Window", "true")]
    public void Closing_the_console_goes_back_to_the_map_not_to_the_chat_it_was_opened_from() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        for (var round = 0; round < 2; round++)
        {
            player.Tap("chatFaceV/btn").Type("/gmui", into: "input").Tap("发送").WaitFor("GM命令").Wait(0.3);
            player.Screenshot($"console-{round}");
            player.Tap("closeBtn", beside: "GM命令").WaitUntilGone("GM命令").Wait(0.5).Screenshot($"closed-{round}");
            Assert.False(player.Sees("发送"), "The chat window is still open.");
        }
    });

    [Fact]
    public void A_role_that_is_no_game_master_is_refused_and_chats_the_console_word() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.ExpectError("只有管理员可以使用GM命令");
        new GMModel().ToGm("item", ["1001", "5"]);
        player.WaitFor("只有管理员可以使用GM命令");

        // Without the flag the console word is a line like any other, which the world channel refuses below its level.
        player.Tap("chatFaceV/btn").Type("/gmui", into: "input").Tap("区域").Type("/gmui", into: "input").Tap("发送");
        player.WaitFor("/gmui");
        Assert.False(player.Sees("GM命令"));
    });
}
