/*
 * Sends chat lines from one client and checks who receives them. The sender gets the line as the
 * reply to its request, the others as a push, which TakePushes collects. Type 1 goes to roles on
 * other maps too and asks for a level; type 2 stays on the sender's map and does not. Time moves
 * only with the test clock, so the cool-down can be checked to the second.
 */
namespace Lanfan.LocalServer.Tests;

/// <summary>Chat lines between the roles that are online.</summary>
public sealed class ChatTests : ServerTest
{
    [Fact]
    public void A_line_comes_back_to_its_sender_and_reaches_the_others_as_a_push()
    {
        var (sender, other) = (Connect(), Connect());
        other.Ask<Down.HeartBeat>(new Up.HeartBeat());
        var number = As(sender, role =>
        {
            role.Profile.Level = 3;
            role.Profile.Name = "远帆";
            return role.Number;
        });

        var line = sender.Ask<Down.Chat>(new Up.Chat { Type = 1, Des = "今晚<b>琥珀港</b>见" });

        // The tags in the text come back unchanged.
        Assert.Equal((1, "今晚<b>琥珀港</b>见", $"{number}", "远帆", "晨曦之海"), (line.Type, line.Des, line.Rid, line.Name, line.Server));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds(), line.Time);
        Assert.Equal([line], other.TakePushes<Down.Chat>());
        // The sender already has the line as its reply and must not get it twice.
        Assert.Empty(sender.TakePushes<Down.Chat>());
    }

    /// <summary>
    /// Blanks alone count as no text. Type 3 has no channel, and type 1 refuses level 2, while type
    /// 2 lets level 1 speak.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "", ChatStatus.Empty)]
    [InlineData(1, 3, "   ", ChatStatus.Empty)]
    [InlineData(3, 3, "系统", ChatStatus.NoChannel)]
    [InlineData(1, 2, "太早了", ChatStatus.LevelTooLow)]
    [InlineData(2, 1, "区域不看等级", Status.Ok)]
    public void A_line_must_have_a_channel_a_text_and_for_the_world_a_level(int type, int level, string des, ushort status)
    {
        var client = Connect();
        As(client, role => role.Profile.Level = level);
        Assert.Equal(status, client.StatusOf(new Up.Chat { Type = type, Des = des }));
    }

    [Fact]
    public void Lines_are_limited_in_length_and_kept_apart_by_the_cool_down()
    {
        var client = Connect();
        // 61 characters are refused and 60 pass. The refused line starts no cool-down, as the next
        // one is accepted at the same moment.
        Assert.Equal(ChatStatus.TooLong, client.StatusOf(new Up.Chat { Type = 2, Des = new string('帆', 61) }));
        client.Ask<Down.Chat>(new Up.Chat { Type = 2, Des = new string('帆', 60) });

        // Refused after four seconds, accepted after five; the refusal in between does not start
        // the wait again.
        Clock.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal(ChatStatus.TooSoon, client.StatusOf(new Up.Chat { Type = 2, Des = "再说一句" }));
        Clock.Advance(TimeSpan.FromSeconds(1));
        client.Ask<Down.Chat>(new Up.Chat { Type = 2, Des = "再说一句" });
    }

    [Fact]
    public void An_area_line_reaches_only_the_fleets_on_the_senders_map()
    {
        var (sender, near, far) = (Connect(), Connect(), Connect());
        near.Ask<Down.HeartBeat>(new Up.HeartBeat());
        // One map further than the map it starts on, whichever that is.
        As(far, role => role.Voyage.MapId += 1);
        As(sender, role => role.Profile.Level = 3);

        var line = sender.Ask<Down.Chat>(new Up.Chat { Type = 2, Des = "港口见" });

        Assert.Equal([line], near.TakePushes<Down.Chat>());
        Assert.Empty(far.TakePushes<Down.Chat>());
        // Lets the sender's cool-down pass. The single line that the far role then holds is this
        // one, since the area line never reached it.
        Clock.Advance(TimeSpan.FromSeconds(5));
        sender.Ask<Down.Chat>(new Up.Chat { Type = 1, Des = "全服见" });
        Assert.Single(far.TakePushes<Down.Chat>());
    }
}
