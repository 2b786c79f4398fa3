/*
 * Plays through the chat window as a player would and checks which lines it shows, keeps and
 * sends. Lines get there in two ways: typed into the input field, after the role is raised to
 * level 3 and the announcement closed, or put in as system notices through Proxies.notice. The
 * journeys then read the texts on screen, and two of them invite a second player to see the line
 * arrive there as well.
 */
using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>Talking in the chat window, reading back, and choosing what the mixed tab shows.</summary>
public sealed class ChatJourneys
{
    private const string Line = "今晚琥珀港见，<b>不见不散</b>";

    [Fact]
    [Trait("Window", "true")]
    public void A_line_reaches_the_own_bubble_the_strip_and_another_player() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("level", 3).TakeName("远帆").CloseAnnouncement();
        var friend = player.Invite(other => other.EnterGame("同航者").TakeName("白鲸"));

        player.Tap("chatFaceV/btn").WaitFor("综合");
        player.Type(Line, into: "input").Tap("发送").WaitFor(Line);
        Assert.Equal("", player.Reads("input/area/text"));
        player.Wait(0.5).Screenshot("sent");

        // The cool-down holds the next line back and keeps it in the field.
        player.ExpectError("发言太快了").Type("再说一句", into: "input").Tap("发送").WaitFor("发言太快了*");
        Assert.Equal("再说一句", player.Reads("input/area/text"));

        // The friend meets the line twice: first in the strip, prefixed with the sender's name
        // while the window is still closed, then as the bare text once the window is open.
        friend.Play(other => other.WaitFor("远帆：" + Line).Tap("chatFaceV/btn").WaitFor(Line));
        player.Tap("closeBtn").WaitFor("远帆：" + Line);
        player.Screenshot("strip");
    });

    [Fact]
    [Trait("Window", "true")]
    public void Typing_stops_at_the_limit_and_the_line_sent_is_the_one_shown_emoji_and_all() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("level", 3).TakeName("远帆").CloseAnnouncement();
        var friend = player.Invite(other => other.EnterGame("同航者").TakeName("白鲸"));

        // 150 characters, emoji among them; the limit counts UTF-16 units and never splits an emoji.
        var typed = string.Concat(Enumerable.Repeat("风平浪静⛵🐳，", 25));
        var limit = VarData.chat_words_max;
        player.Tap("chatFaceV/btn").WaitFor("综合");
        player.Type(typed, into: "input");
        var shown = player.Reads("input/area/text");
        // One short of the limit is allowed because 🐳 takes two units. A repeat is 8 units long
        // with 🐳 at the sixth and seventh, so a limit that leaves room for six units of a repeat
        // keeps only five.
        Assert.InRange(shown.Length, limit - 1, limit);
        Assert.StartsWith(shown, typed, StringComparison.Ordinal);
        Assert.False(char.IsHighSurrogate(shown[^1]));

        // More typing at the limit takes nothing.
        player.Type("再");
        Assert.Equal(shown, player.Reads("input/area/text"));
        player.Tap("发送").WaitFor(shown);
        Assert.Equal("", player.Reads("input/area/text"));
        player.Wait(0.5).Screenshot("at-the-limit");
        friend.Play(other => other.Tap("chatFaceV/btn").WaitFor(shown));
    });

    [Fact]
    [Trait("Window", "true")]
    public void More_than_two_pages_can_be_read_back() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        for (var i = 1; i <= 50; i++)
            Proxies.notice.SendSystemResource(SysNoticeType.货物_解锁, null, [$"第{i}号货物"], null);

        player.Tap("chatFaceV/btn").Tap("系统").WaitFor("解锁货物第50号货物");
        for (var pulls = 0; pulls < 6 && !player.Sees("解锁货物第1号货物"); pulls++)
            player.Drag("list", y: -2400).Wait(0.8);

        player.WaitFor("解锁货物第1号货物").Screenshot("first page");
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_channel_switched_off_leaves_the_mixed_tab() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("level", 3).TakeName("远帆").CloseAnnouncement();
        player.Tap("chatFaceV/btn").Type("世界频道的话", into: "input").Tap("发送").WaitFor("世界频道的话");
        // A line of another channel, which must outlive the switch below and so shows that only
        // the world channel was filtered.
        Proxies.notice.SendSystemResource(SysNoticeType.造船_成功, null, null, null);
        player.WaitFor("造船成功");

        player.Tap("setBtn").WaitFor("聊天设置").Wait(0.5).Screenshot("settings");
        player.Tap("off", beside: "世界").Tap("确定").WaitUntilGone("聊天设置");
        player.WaitFor("造船成功");
        Assert.False(player.Sees("世界频道的话"));

        // The world tab still has the line: the setting hides it from the mixed tab and does not
        // delete it.
        player.Tap("世界").WaitFor("世界频道的话");
    });

    [Fact]
    public void The_fight_link_of_a_system_line_replays_its_fight() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var fight = player.World.Server.Run(world => FightArchive.Fight(
            world, FightSides.SideOf(world.OnlineRoles.Single()), FightSides.SideOf(world.Tables.VxTeam.Get(9002), world.Tables)));
        Proxies.notice.SendSystemResource(
            SysNoticeType.公海攻击玩家胜利, null, ["海盗"], [new ChatLinkData(ChatLinkType.FightRecord, fight.FightId)]);

        var line = Proxies.notice.GetChatList(ChatType.Sys)[^1];
        // The link's type and fight id are read back from the stored line's arguments, so the
        // replay below also proves that the notice kept them. Taking the last line relies on no
        // other system notice having come in since.
        Proxies.notice.DealWithChatLink((ChatLinkType)line.IntArgs[0], line.StrArgs[0]);
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面 && Proxies.battle.Data?.FightId == fight.FightId);
    });
}
