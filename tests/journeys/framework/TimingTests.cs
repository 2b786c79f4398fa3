/*
 * Checks the order and timing of event listeners, time-outs, later calls, timers and delayed
 * components. The listeners and callbacks append to a string or raise a counter, and the expected
 * value then shows both what ran and in which order. The dispatcher is tested on its own; the
 * other tests run in a journey whose player moves frames and time forward.
 */
namespace Lanfan.Journeys.Framework;

/// <summary>The order and the moments in which listeners, time-outs and timers run.</summary>
public sealed class TimingTests
{
    [Fact]
    public void A_dispatch_calls_the_listeners_it_began_with_and_copies_nothing()
    {
        var dispatcher = new EventDispatcher();
        var heard = "";
        dispatcher.AddEventListener("x", First);
        dispatcher.AddEventListener("x", Second);
        dispatcher.AddEventListener("x", First);
        dispatcher.DispatchEvent("x");
        dispatcher.DispatchEvent("x");
        // The first dispatch gives 1 and 2: Second is still called although First has just removed
        // it, and Third, just added, has to wait. The second dispatch gives 1 and 3. Adding First
        // twice does not make it run twice.
        Assert.Equal("1213", heard);

        var quiet = new Event("quiet");
        dispatcher.AddEventListener(quiet.type, _ => { });
        // Dispatched once before measuring, so that whatever only a first dispatch allocates is
        // not counted.
        dispatcher.DispatchEvent(quiet);
        var before = GC.GetAllocatedBytesForCurrentThread();
        dispatcher.DispatchEvent(quiet);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(dispatcher, quiet.target);

        void First(Event e)
        {
            heard += 1;
            dispatcher.RemoveEventListener("x", Second);
            dispatcher.AddEventListener("x", Third);
        }

        void Second(Event e) => heard += 2;

        void Third(Event e) => heard += 3;
    }

    [Fact]
    public void Time_outs_that_are_due_together_run_in_the_order_set() => Journey.Run<FrameworkOnly>(player =>
    {
        var delay = XLater.delay;
        var heard = "";
        Assert.Null(delay.SetTimeOut(() => heard += "now ", 0));
        delay.SetTimeOut(() => heard += "late ", 0.015f);
        // Falls due in the same frame as "late" but was set after it, so it runs second; sorted by
        // delay, it would have wiped "late" out. "frame", due as well, still runs, and only the
        // two-frame call is cleared.
        delay.SetTimeOut(delay.ClearTimeOut, 0.01f);
        delay.SetTimeOut(() => heard += "frame ", 0.5f, useFrame: true);
        delay.SetTimeOut(() => heard += "cleared ", 2, useFrame: true);
        player.WaitFrames(3);
        Assert.Equal("now late frame ", heard);

        Time.Scale = 3;
        // At triple speed, 3 seconds are over after 1: at 0.9 the scaled clock shows 2.7, and at
        // 1.1 it shows 3.3.
        delay.SetTimeOut(() => heard = "scaled", 3);
        player.Wait(0.9);
        Assert.NotEqual("scaled", heard);
        player.Wait(0.2);
        Assert.Equal("scaled", heard);
    });

    [Fact]
    public void A_later_call_runs_once_a_frame_and_timers_keep_their_remainder() => Journey.Run<FrameworkOnly>(player =>
    {
        var (runs, ticks, seconds) = (0, 0, 0);
        var byFrames = new XTimer(XTimer.frame, 2, () => ticks++, useFrame: true);
        byFrames.Start();
        XLater.CallLater(Again);
        // Asking twice for the same call gives one run a frame, hence 4 runs in four frames and
        // not 8. The call that Again asks for from within itself waits for the next frame.
        XLater.CallLater(Again);
        player.WaitFrames(4);
        Assert.Equal((4, 1), (runs, ticks));
        player.WaitFrames();
        Assert.Equal(2, ticks);

        var byClock = new XTimer(XTimer.frame, 1000, () => seconds++);
        byClock.Start();
        byClock.Start();
        player.Skip(TimeSpan.FromMilliseconds(2500));
        // A jump of 2500 ms gives one tick, not two, and keeps 500 ms. Another 600 ms make 1100,
        // enough for the second tick; a remainder of 1500 would have led to a third. The repeated
        // Start does not double the count.
        Assert.Equal(1, seconds);
        player.Wait(0.6);
        Assert.Equal(2, seconds);

        void Again()
        {
            runs++;
            XLater.CallLater(Again);
        }
    });

    [Fact]
    public void Delayed_components_go_with_their_node() => Journey.Run<FrameworkOnly>(player =>
    {
        var node = new Node("effect");
        var heard = "";
        node.Add<DelaySuicide>().delay = 1;
        node.Require<DelaySuicide>().SetAction(() => heard += node.IsDestroyed ? "late" : "done");
        var callBack = node.Add<DelayCallBack>();
        callBack.callBack = owner => heard += owner.Name + " ";
        foreach (var delay in new[] { 0.5f, 0.5f, 2 })
        {
            callBack.delay = delay;
            // Each start keeps the delay it was given. The two of 0.5 seconds report, while the
            // one of 2 seconds is lost with the node, which goes after 1 second. The farewell
            // action reads "done" because it runs before the node counts as destroyed.
            callBack.CallStart();
        }

        player.Wait(3);
        Assert.Equal("effect effect done", heard);
        Assert.True(node.IsDestroyed);
    });
}
