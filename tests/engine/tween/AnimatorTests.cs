/*
 * Checks how an animator moves between clips: a loop driven by a bool, a clip fired once over it,
 * and one that holds its end. Each clip slides the node along its own axis by 100 in a second, so
 * the position tells which clip is playing and how far it has got. Fifty frames make a second.
 */
namespace Lanfan.Engine.Tests;

public sealed class AnimatorTests : StageTest
{
    [Fact]
    public void A_trigger_interrupts_the_loop_which_resumes_unless_the_clip_holds()
    {
        var node = new Node("body");
        var animator = node.Add<Animator>();
        animator.Pace = "speed";
        animator.Clips =
        [
            new() { Name = "sailing", Loops = true, Motions = [Slide(MotionChannel.Z)] },
            new() { Name = "hit", Motions = [Slide(MotionChannel.X)] },
            new() { Name = "sunk", Holds = true, Motions = [Slide(MotionChannel.Y)] },
        ];

        animator.SetBool("sailing", true);
        animator.SetFloat("speed", 0.4f);
        // Half a second at a pace of 0.4: 100 × 0.5 × 0.4 = 20.
        AssertAfter(frames: 25, new Vector3(0, 0, 20));

        animator.Fire("hit");
        animator.Fire("unknown");
        // The fired clip ignores the pace and gets to 50 in half a second; the unknown name
        // changes nothing.
        AssertAfter(frames: 25, new Vector3(50, 0, 0));
        // The hit ends after 25 frames, and the loop starts over and runs for the other 25.
        AssertAfter(frames: 50, new Vector3(0, 0, 20));

        animator.Fire("sunk");
        AssertAfter(frames: 100, new Vector3(0, 100, 0));
        Assert.Equal((true, false), (animator.HasParameter("speed"), animator.HasParameter("unknown")));

        void AssertAfter(int frames, Vector3 expected)
        {
            Step(frames);
            Assert.InRange(Vector3.Distance(expected, node.Position), 0, 3);
        }
    }

    private static Motion Slide(MotionChannel channel) =>
        new() { Channel = channel, To = 100, Seconds = 1, Ease = Ease.Linear };
}
