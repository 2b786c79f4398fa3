/*
 * Exercises the frame protocol between a client and the server: replies and pushes, failed
 * commands, malformed frames, sign-in conflicts and ticks. Most requests are Up.Gm, which
 * Probe.Note handles by storing the text for the role and for the world and pushing it to everyone
 * online, so one request shows reply, push and records together. As and Server.Run then read those
 * records inside the server.
 */
using Messages;

namespace Lanfan.LocalServer.Tests;

public sealed class GatewayTests() : ServerTest(typeof(Probe))
{
    [Fact]
    public void A_reply_precedes_its_pushes_and_only_large_frames_are_packed()
    {
        var client = Connect();
        var text = new string('帆', 2000);

        // Note pushes the text before it returns, yet the reply must arrive first. The 2000
        // characters take 6000 bytes in UTF-8, which gets the push packed.
        client.Send(client.Pack(new Up.Gm { Func = text }, callId: 5));

        var reply = client.Receive()!;
        Assert.Equal((typeof(Down.Gm), Status.Ok, 5), (reply.Message.GetType(), reply.Status, (int)reply.CallId));
        Assert.False(reply.WasPacked);
        Assert.Equal(new RawFrame(new Down.MailInfo { Text = text }, Status.Ok, 0, WasPacked: true), client.Receive());
    }

    [Theory]
    [InlineData("refuse", Probe.Refused, 0)]
    [InlineData("fail", Status.ServerError, 1)]
    public void A_command_that_does_not_succeed_leaves_no_trace(string text, ushort status, int errors)
    {
        var (client, other) = (Connect(), Connect());
        // A first request brings the other role online; without it no push could reach it, and the
        // check below would prove nothing.
        other.Ask<Down.HeartBeat>(new Up.HeartBeat());

        // Note stores and pushes the text before it refuses or throws, so both must be undone.
        Assert.Equal(status, client.StatusOf(new Up.Gm { Func = text }));
        client.Ask<Down.Gm>(new Up.Gm { Func = "kept" });

        Assert.Equal(["kept"], other.TakePushes<Down.MailInfo>().Select(push => push.Text));
        Assert.Equal(["kept"], As(client, role => role.State<ProbeState>().Notes));
        Assert.Equal(["kept"], Server.Run(world => world.State<ProbeState>("all").Notes));
        Assert.Empty(As(other, role => role.State<ProbeState>().Notes));
        Assert.Equal(errors, TakeErrors().Length);
    }

    [Fact]
    public void A_command_without_a_handler_gets_a_status_and_a_warning_once_a_connection()
    {
        var client = Connect();
        for (var i = 0; i < 3; i++)
            Assert.Equal(Status.NoHandler, client.StatusOf(new Up.IdNumType()));

        // A client can send it at will, so it is no error of the server's.
        Assert.Empty(TakeErrors());
        Assert.Contains(CMD.IdNumType, Assert.Single(TakeWarnings()));

        // Another connection is told of again.
        Assert.Equal(Status.NoHandler, Connect().StatusOf(new Up.IdNumType()));
        Assert.Contains(CMD.IdNumType, Assert.Single(TakeWarnings()));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("wrong length")]
    [InlineData("no such command")]
    [InlineData("broken body")]
    [InlineData("too large")]
    [InlineData("another role")]
    public void A_malformed_frame_closes_its_own_connection_only(string fault)
    {
        var (client, other) = (Connect(), Connect());
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());
        // Each fault but the last two is cut from this one valid frame, so only the named defect
        // can close the connection.
        var sound = client.Pack(new Up.Gm { Func = "x" });

        client.Send(fault switch
        {
            "cut short" => sound[..20],
            "wrong length" => [.. sound, 0],
            "no such command" => [.. sound[..37], 0xFF, .. sound[38..]],
            "broken body" => [.. sound[..^2], 9, 9],
            "too large" => client.Pack(new Up.Gm { Func = new string('x', 1 << 20) }),
            _ => other.Pack(new Up.Gm()),
        });

        Assert.Null(client.Receive());
        Assert.Contains("malformed", Assert.Single(TakeWarnings()));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds(), other.Ask<Down.HeartBeat>(new Up.HeartBeat()).CurTime);
    }

    [Fact]
    public void An_unknown_role_and_the_older_connection_of_a_role_are_sent_away()
    {
        var (stranger, older) = (Connect(new string('0', RoleId.Length)), Connect());
        stranger.Send(stranger.Pack(new Up.HeartBeat()));
        older.Ask<Down.HeartBeat>(new Up.HeartBeat());
        // A second connection for the same role takes it over, so the role stays online although
        // the older connection is closed.
        Connect(older.RoleId).Ask<Down.HeartBeat>(new Up.HeartBeat());

        Assert.Equal(new RawFrame(new Down.ExitGame(), Status.UnknownRole, 0, false), stranger.Receive());
        Assert.Equal(new RawFrame(new Down.ExitGame(), Status.SignedInElsewhere, 0, false), older.Receive());
        Assert.Null(stranger.Receive());
        Assert.Null(older.Receive());
        Assert.True(As(older, role => role.IsOnline));
    }

    [Fact]
    public void Online_roles_tick_once_however_far_the_clock_leaps_and_records_outlast_a_restart()
    {
        // The second client sends nothing, so its role is not online and must gain no ticks.
        var (client, absent) = (Connect(), Connect());
        client.Ask<Down.Gm>(new Up.Gm { Func = "航海" });
        As(client, role => role.State<ProbeState>().Messages = [new() { Id = 3 }]);
        // The leap of a day counts as one tick and the second after it as another, hence the 2
        // below.
        Clock.Advance(TimeSpan.FromDays(1));
        Clock.Advance(TimeSpan.FromSeconds(1));

        Restart();

        var state = As(client, role => role.State<ProbeState>());
        Assert.Equal(("航海", 2, 3), (state.First, state.Ticks, state.Messages.Single().Id));
        Assert.Equal(0, As(absent, role => role.State<ProbeState>().Ticks));
    }
}
