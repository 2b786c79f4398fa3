/*
 * Holds each tween from its construction until it is killed or joins a sequence, which then drives
 * it instead, and kills a tween that throws so that the others still advance.
 */
namespace Lanfan.Engine;

/// <summary>Advances the tweens of a stage once a frame, in the order they were made.</summary>
internal sealed class TweenRunner : StageService
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Find(object target) =>
        tweens.FindAll(tween => tween is { IsKilled: false, IsInSequence: false } && Equals(tween.Target, target));

    protected internal override void Update()
    {
        // The count is read anew each time because callbacks may add tweens; Advance skips those
        // made in this frame.
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsInSequence)
                    tween.Advance();
            }
            catch (Exception error)
            {
                Log.Error($"A tween of {tween.Target} failed: {error.Message}", error);
                tween.Kill();
            }
        }

        // Removal waits until the walk is over, so indexes stay valid. Completed tweens that are
        // kept stay listed.
        tweens.RemoveAll(static tween => tween.IsKilled || tween.IsInSequence);
    }
}
