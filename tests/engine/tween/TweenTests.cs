/*
 * Checks single tweens, sequences and paths on one node: easing, delays, loops, the ways to end,
 * and the order of callbacks. Callbacks add words to a shared list, and X reads the node's place,
 * so a test can compare both after stepping or waiting.
 */
namespace Lanfan.Engine.Tests;

public sealed class TweenTests : StageTest
{
    private readonly Node node;
    private readonly List<string> calls = [];

    public TweenTests() => node = new Node("ship");

    private float X => node.LocalPosition.X;

    /// <summary>
    /// Worked by hand: OutQuad at half is 1 - 0.5² = 0.75, InOutCubic at 0.75 is 1 - 0.5³ / 2 =
    /// 0.9375, and InSine at half is 1 - cos 45°. OutBack overshoots to 1.1, and OutBounce is at
    /// the low point between two bounces.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 0.5455f, 0.75f)]
    public void Eases_pass_through_their_known_points(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.At(time), 0.001f);

    [Fact]
    public void A_delayed_relative_tween_starts_from_where_the_node_is_by_then()
    {
        MoveX(10, 1).Relative().Eased(Ease.Linear).Delayed(1).OnStart(Note("start")).OnComplete(Note("end"));
        Wait(0.5);
        // Moved while the delay runs. The start is read when the delay ends, so the tween goes
        // from 100 to 110 and is halfway after 1.5 seconds.
        node.LocalPosition = new Vector3(100, 0, 0);
        Wait(1);
        Assert.Equal(105, X, 0.01f);
        Wait(1);
        Assert.Equal(110, X);
        Assert.Equal(["start", "end"], calls);
        Assert.Empty(Tween.Of(node));
    }

    [Fact]
    public void Even_a_tween_of_no_length_ends_on_a_later_frame()
    {
        // A negative length counts as none, and the end still waits for a step.
        MoveX(5, -1).OnComplete(Note("end"));
        Assert.Empty(calls);
        Step();
        Assert.Equal(["end"], calls);
        Assert.Equal(5, X);
    }

    [Fact]
    public void Yoyo_loops_come_back_and_real_time_ignores_the_scale()
    {
        Time.Scale = 0;
        Tween.After(0.1f, Note("scaled"));
        // From sets the node to 10 at once and moves it back to where it was, 0. After 1.2 seconds
        // the second loop has come back a fifth of the way, to 2.
        MoveX(10, 1).From().Eased(Ease.Linear).Looped(2, yoyo: true).InRealTime();
        Assert.Equal(10, X);
        Wait(1.2);
        Assert.Equal(2, X, 0.01f);
        Wait(1);
        Assert.Equal(10, X);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData("kill", "killed")]
    [InlineData("complete", "end killed")]
    [InlineData("destroy", "killed")]
    public void A_tween_ends_once_however_it_ends(string how, string expected)
    {
        var tween = MoveX(10, 1).OnComplete(Note("end")).OnKill(Note("killed"));
        Step();
        if (how == "destroy")
            node.DestroyNow();
        else
            node.KillTweens(complete: how == "complete");

        Wait(2);
        // The tween has already ended, so this must add neither word again.
        tween.Kill(complete: true);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void A_sequence_keeps_its_order_within_one_long_frame_and_can_be_replayed()
    {
        // The first move spans 0 to 0.1 seconds with the scaling beside it, the middle call falls
        // at 0.1 and the second move ends at 0.2.
        var sequence = Tween.Sequence()
            .AppendCall(Note("first"))
            .Append(MoveX(10, 0.1f))
            .Join(node.TweenScale(2, 0.05f))
            .AppendCall(() => calls.Add($"at {X}"))
            .Append(MoveX(30, 0.1f))
            .InsertCall(0.01f, Note("inserted"))
            .OnComplete(Note("end"))
            .Kept();
        // One step now covers the whole sequence. Reading 10 in the middle call shows that the
        // second move had not yet been applied at that point.
        Time.Scale = 50;
        Step();
        Assert.Equal(["first", "inserted", "at 10", "end"], calls);

        sequence.Restart();
        // Restart restores the starting place and scale before any frame has run.
        Assert.Equal((0, 1), (X, node.LocalScale.X));
        Step();
        // The replay adds the same four calls again, making 8.
        Assert.Equal((30, 8), (X, calls.Count));
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_goes_no_further()
    {
        Tween.Sequence(node).AppendCall(() => node.KillTweens()).AppendCall(Note("later")).OnComplete(Note("end"));
        Step(2);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_path_is_walked_at_an_even_speed()
    {
        // The repeated point adds no length, so the path is 30 + 10 = 40 units in 4 seconds. After
        // 3.5 seconds 35 are walked, 5 of them along Z.
        node.TweenPath([new(30, 0, 0), new(30, 0, 0), new(30, 0, 10)], 4).Eased(Ease.Linear);
        Wait(3.5);
        Assert.Equal(5, node.Position.Z, 0.01f);
        Wait(1);
        Assert.Equal(new Vector3(30, 0, 10), node.Position);
    }

    private ValueTween<float> MoveX(float end, float seconds) => node.TweenLocalPosition(Axis.X, end, seconds);

    private Action Note(string call) => () => calls.Add(call);
}
