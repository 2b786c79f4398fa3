/*
 * Covers how NoticeProxy files chat lines by channel and announces them through an event, and how
 * message texts are built. The filing case listens while it files, so it also exercises a line
 * added from inside a listener. The broadcast cases pass a template from RadioData to the store,
 * while system lines come from SysNoticeDesData; both give an empty string where no text can be
 * made.
 */
using game.events;
using managers;
using Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>How the chat store files lines, and how it fills broadcast templates.</summary>
public sealed class NoticeProxyTests : TablesTest
{
    [Fact]
    public void A_full_channel_lets_its_oldest_go_and_a_line_filed_during_an_announcement_follows_in_order()
    {
        var store = new NoticeProxy();
        var announced = new List<string>();
        store.AddEventListener(NoticeEvent.GET_CHATINFO, e =>
        {
            var line = ((NoticeEvent)e).chat!;
            announced.Add(line.Des);
            // Files a second line while the first is still being announced; the check on the text
            // keeps the listener from answering its own answer without end.
            if (line.Des == "answer me")
                store.NoticeToChat(new Chat { Type = 3, Des = "answer" });
        });

        for (var i = 0; i < VarData.chatlog_max; i++)
            store.NoticeToChat(new Chat { Type = 1, Des = $"{i}" });

        store.NoticeToChat(new Chat { Type = 1, Des = "answer me" });
        store.NoticeToChat(new Chat { Type = 2, Des = "area" });

        // Lines of Type 1 are read back under ChatType.Area, those of Type 2 under LocalServer and
        // those of Type 3 under Sys.
        var world = store.GetChatList(ChatType.Area);
        Assert.Equal((VarData.chatlog_max, "1", "answer me"), (world.Count, world[0].Des, world[^1].Des));
        Assert.Equal(["answer me", "answer", "area"], announced.TakeLast(3));
        Assert.Equal(["answer"], store.GetChatList(ChatType.Sys).Select(line => line.Des));
        Assert.Single(store.GetChatList(ChatType.LocalServer));
    }

    /// <summary>
    /// Rows 3 and 7 get arguments that cannot fill their templates, and the whole line comes out
    /// empty rather than half filled. Row 9 needs no arguments and keeps its text.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "远帆" }, new int[0], "欢迎<color=#1dc7ff>远帆</color>扬帆启航，加入大航海的行列！")]
    [InlineData(3, new[] { "远帆" }, new int[0], "")]
    [InlineData(7, new[] { "远帆", "2,1001|x" }, new int[0], "")]
    [InlineData(9, new string[0], new int[0], "公海恢复了平静，首领已不见踪影。")]
    public void A_template_is_filled_from_its_arguments_or_comes_out_empty(
        int configId, string[] strArgs, int[] intArgs, string expected)
    {
        var radio = new Radio { ConfigId = configId, StrArgs = { strArgs }, IntArgs = { intArgs } };
        var template = RadioData.GetRadioById(configId)!.Content;
        Assert.Equal(expected, new NoticeProxy().GetSysParamRadio(radio, template));
    }

    /// <summary>
    /// A level change of "0" is worded as unchanged, while "-1" is written as it is. Null
    /// parameters are allowed for the kinds with a fixed text.
    /// </summary>
    [Theory]
    [InlineData(SysNoticeType.装备_强化失败, new[] { "短剑", "-1" }, "短剑强化失败，等级-1")]
    [InlineData(SysNoticeType.装备_强化失败, new[] { "短剑", "0" }, "短剑强化失败，等级不变")]
    [InlineData(SysNoticeType.宝图_使用宝图, new[] { "琥珀海", "4" }, "")]
    [InlineData(SysNoticeType.造船_成功, null, "造船成功")]
    [InlineData(SysNoticeType.月卡_购买, null, "成功购买月卡")]
    [InlineData(SysNoticeType.金币_购买, null, "成功购买金币")]
    [InlineData(SysNoticeType.基金_购买, null, "成功购买基金")]
    [InlineData((SysNoticeType)47, null, "")]
    public void A_system_line_takes_the_text_of_its_kind(SysNoticeType type, string[]? parameters, string expected) =>
        Assert.Equal(expected, SysNoticeDesData.GetNoticeDes(type, parameters));
}
