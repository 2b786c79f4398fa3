/*
 * Runs particle emitters through simulated time and counts their living particles. One test covers
 * bursts in a parent and child, which play and end as one effect, the other a trail laid by
 * movement.
 */
namespace Lanfan.Engine.Tests;

public sealed class ParticleEmitterTests : StageTest
{
    [Fact]
    public void An_effect_plays_until_the_last_particle_below_it_has_died_and_can_play_again()
    {
        var flash = AddBurst(null, lifetime: 0.2f);
        var smoke = AddBurst(flash.Node, lifetime: 1);

        // After 0.5 the parent's particles (0.2) are dead and the child's (1) alive, which keeps
        // the parent playing; by 1.1 both are gone.
        Wait(0.5);
        Assert.Equal((0, 5, true), (flash.ParticleCount, smoke.ParticleCount, flash.IsPlaying));
        Wait(0.6);
        Assert.False(flash.IsPlaying);

        flash.Play();
        Step();
        Assert.Equal((5, 5), (flash.ParticleCount, smoke.ParticleCount));
        flash.Stop(clear: true);
        Assert.False(flash.IsPlaying);
    }

    [Fact]
    public void A_wake_is_laid_by_distance_and_stays_behind()
    {
        var wake = new Node("Wake").Add<ParticleEmitter>();
        (wake.RatePerDistance, wake.Lifetime) = (0.5f, new Vector2(10));
        // Placed before the first step, so the jump of 500 lays nothing.
        wake.Node.Position = new Vector3(500, 0, 0);
        Wait(1);
        Assert.Equal(0, wake.ParticleCount);

        wake.Node.Position += new Vector3(20, 0, 0);
        Wait(1);

        // 20 units at 0.5 per unit make 10, and a lifetime of 10 outlasts the waits.
        Assert.Equal(10, wake.ParticleCount);
        Assert.InRange(wake.Bounds.Min.X, 500, 503);
    }

    private static ParticleEmitter AddBurst(Node? parent, float lifetime)
    {
        var emitter = new Node("Burst", parent).Add<ParticleEmitter>();
        (emitter.Loops, emitter.Duration, emitter.Burst, emitter.Lifetime) = (false, 0.1f, 5, new Vector2(lifetime));
        return emitter;
    }
}
