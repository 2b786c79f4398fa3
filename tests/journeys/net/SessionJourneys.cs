/*
 * Tests the client's shared connection against a local server: how replies find their callbacks,
 * what happens offline, on a close and on broken frames, and how login addresses are signed. Play
 * gives each script a new SessionRig, whose server echoes the number it is asked for and whose
 * record collects callbacks, pushes and socket events. Expect lets five frames pass, compares the
 * whole record in order and empties it, so an Expect without arguments demands silence since the
 * previous one.
 */
using System.Security.Cryptography;
using System.Text;
using aot.service;
using CsCheck;
using Lanfan.LocalServer;
using Messages;

namespace Lanfan.Journeys;

public sealed class SessionJourneys
{
    [Fact]
    public void Replies_out_of_order_reach_their_own_callbacks_and_pushes_their_listener() => Play((player, rig) =>
    {
        // The replies are held back until all three requests are out. Release then sends them as
        // 3, 2, 1, and 3 reaches the listener because Send registers no callback.
        var stall = rig.Switches.Stall(CMD.Gm);
        rig.Ask(1, needWait: true, then: () => rig.Ask(4));
        rig.Ask(2);
        Model.conn.Send(CMD.Gm, new Messages.Up.Gm { Func = "3" });
        rig.Expect("begin");

        player.World.Server.Run(world => world.OnlineRoles.Single().Push(SessionRig.Carrying(9)));
        stall.Release(newestFirst: true);
        // The callback of 1 asks for 4 before it returns, so a request is still open and "done"
        // has to wait for 4.
        rig.Expect("unasked 9", "unasked 3", "2 got 2", "1 got 1", "4 got 4", "done");
    });

    [Fact]
    public void Requests_made_offline_collapse_and_go_out_after_reconnecting() => Play((player, rig) =>
    {
        var received = new List<string>();
        rig.Switches.CommandReceived += received.Add;
        rig.Switches.DropConnections();
        rig.Expect("connectError", "reconnect");

        rig.Ask(1);
        rig.Ask(2);
        rig.Ask(1);
        // More than two pulses pass offline, which gives the client time to attempt a send; the
        // empty list below shows that nothing reached the server.
        player.Wait(2 * PingpongU.PULSE + 1);
        rig.Socket.Clear();
        rig.Socket.Connect();
        rig.Expect("connected");
        Assert.Empty(received);

        rig.Ask(3);
        rig.Expect("1 got 1", "2 got 2", "3 got 3");
        // Four requests were made but three arrive: 1 and 2 from the queue, then 3 after the
        // heartbeat. The second request for 1 was merged into the first, so "done" is not heard
        // yet.
        Assert.Equal([CMD.Gm, CMD.Gm, CMD.HeartBeat, CMD.Gm], received);

        // The callback of the duplicate is still waiting.
        player.Skip(TimeSpan.FromSeconds(180));
        rig.Expect("done");
    });

    [Fact]
    public void A_callback_waits_180_seconds_and_a_later_reply_is_a_push() => Play((player, rig) =>
    {
        var stall = rig.Switches.Stall(CMD.Gm);
        rig.Ask(1);
        player.Skip(TimeSpan.FromSeconds(179));
        rig.Expect();

        // This second completes the 180, so the callback has expired when the held reply is let
        // go, and the reply goes to the listener.
        player.Skip(TimeSpan.FromSeconds(1));
        stall.Release();
        rig.Expect("done", "unasked 1");
    });

    [Fact]
    public void A_failing_callback_does_not_lose_the_replies_behind_it() => Play((player, rig) =>
    {
        player.ExpectError("clumsy");
        // The rig records the reply before it runs this action, so "1 got 1" is heard although the
        // callback throws. The "done" below shows that the failed request no longer counts as
        // open.
        rig.Ask(1, then: () => throw new InvalidOperationException("clumsy"));
        rig.Ask(2);
        rig.Expect("1 got 1", "2 got 2", "done");
    });

    [Fact]
    public void A_close_drops_callbacks_and_asks_for_a_reconnect_only_while_in_play() => Play((player, rig) =>
    {
        rig.Switches.Drop(CMD.Gm);
        rig.Ask(1);
        rig.Expect();
        rig.Switches.Kick(Status.SignedInElsewhere);
        rig.Expect("reconnect");

        // Eleven minutes are far beyond the 180 seconds a callback may wait. No "done" turns up in
        // the next record, so the kick has dropped the callback of 1 for good.
        player.Skip(TimeSpan.FromMinutes(11));
        using (rig.Switches.FailWeb(Switches.GatewayPath))
        {
            rig.Socket.Connect();
            rig.Expect("connectError", "kicked", "reconnect");
        }

        rig.Socket.Connect();
        rig.Expect("connected");
        player.Wait(PingpongU.PULSE + 1);
        // Unlike the kick, ClearAll closes the connection without a "reconnect", and the request
        // after it brings not even a "begin".
        Model.conn.ClearAll();
        rig.Ask(2, needWait: true);
        rig.Expect();
        Assert.Equal(0, player.World.Server.Traffic.Connections);
    });

    [Fact]
    public void The_newest_socket_is_in_play_and_only_the_main_one_outlasts_another() => Play((_, rig) =>
    {
        var area = rig.Add(ConnectionType.carib);
        Assert.Same(area, Model.conn.GetSocket());
        area.Stop();
        Assert.Same(rig.Socket, Model.conn.GetSocket());
        Assert.False(rig.Socket.isPlay);

        // Adding the main type again gives back the existing socket and removes the other one. The
        // request below is answered without a new Connect.
        Assert.Same(rig.Socket, rig.Add(ConnectionType.main));
        Assert.True(rig.Socket.isPlay);
        Assert.Null(Model.conn.GetSocketByType(ConnectionType.carib));
        rig.Ask(1);
        rig.Expect("1 got 1", "done");
    });

    [Fact]
    public void Random_and_truncated_frames_never_stop_the_session() => Play((player, rig) =>
    {
        var plain = DownFrame.Write(new Messages.Down.MailInfo { Id = 7, Title = "港口来信", Args = { "a", "b" } });
        var packed = DownFrame.Write(new Messages.Down.MailInfo { Text = string.Join('帆', Enumerable.Range(0, 500)) });
        var noise = Gen.Byte.Array[0, 40];
        var sound = Gen.Bool.Select(isPacked => isPacked ? packed : plain);
        // Five kinds of broken frame: pure noise, noise behind the start of a sound frame of
        // either sort, a sound frame cut short, and one with a byte replaced. The remainder keeps
        // a cut inside the frame: for 30 bytes a draw of 95 leaves the first 5.
        var frames = Gen.OneOf(
            noise,
            noise.Select(body => (byte[])[.. plain[..11], .. body]),
            noise.Select(stream => (byte[])[.. packed[..7], .. stream]),
            sound.Select(Gen.Int[0, 9999], (frame, cut) => frame[..(cut % frame.Length)]),
            sound.Select(Gen.Int[0, 9999], Gen.Byte, (frame, at, value) =>
                frame.Select((old, index) => index == at % frame.Length ? value : old).ToArray()));

        // Drawn one by one, because the session belongs to this thread.
        for (var round = 0; round < 50; round++)
        {
            foreach (var frame in frames.Array[20].Single())
                rig.Switches.SendRaw(frame);

            player.WaitFrames();
            // Noise may happen to read as a push that the listener records. Those lines are
            // removed, while anything else unexpected still fails the Expect below.
            rig.Heard.RemoveAll(line => line.StartsWith("unasked"));
            rig.Ask(round);
            rig.Expect($"{round} got {round}", "done");
        }
    });

    [Fact]
    public void A_frame_that_the_server_cannot_read_fails_the_journey()
    {
        // The failure surfaces from the journey as a whole, so the assertion has to enclose Play
        // and not the Send.
        var failure = Assert.ThrowsAny<JourneyException>(() => Play((_, rig) =>
        {
            Model.conn.Send(CMD.HoldUpdate, new Messages.Down.HoldUpdate());
            rig.Expect();
        }));

        Assert.Contains("malformed frame", failure.Message);
    }

    [Fact]
    public void A_command_that_the_server_lacks_fails_the_journey()
    {
        var failure = Assert.ThrowsAny<JourneyException>(() => Play((_, rig) =>
        {
            Model.conn.Send(CMD.IdNumType, new Messages.Up.IdNumType());
            rig.Expect();
        }));

        Assert.Contains("IdNumType has no handler", failure.Message);
    }

    [Fact]
    public void A_login_url_is_signed_with_the_key_of_the_server_and_unix_time() => Play((player, _) =>
    {
        var time = player.World.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The name is hashed without the trailing space that the call below passes, so ProcessUrl
        // must trim it.
        var auth = MD5.HashData(Encoding.UTF8.GetBytes($"{time}+{player.World.Server.Options.SigningKey}+船长"));

        Assert.Equal(
            $"/login?a=1&time={time}&auth={Convert.ToHexString(auth)}",
            BinaryCodec.ProcessUrl("/login?a=1", "船长 "));
        Assert.Equal(time + 0.5, BinaryCodec.ConvertDateTimeInt(BinaryCodec.ConvertIntDateTime(time + 0.5)));
    });

    private static void Play(Action<Player, SessionRig> script) =>
        Journey.Run<EmptyCanvas>(player => script(player, new SessionRig(player)));
}
