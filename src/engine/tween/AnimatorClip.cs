namespace Lanfan.Engine;

/// <summary>One movement of an <see cref="Animator"/>. It starts from the model's resting pose.</summary>
public sealed class AnimatorClip
{
    private MotionTracks? tracks;
    private float? duration;

    /// <summary>The bool or the trigger that plays it.</summary>
    [Setting]
    public string Name { get; set; } = "";

    [Setting]
    public List<Motion> Motions { get; set; } = [];

    [Setting]
    public bool Loops { get; set; }

    /// <summary>Whether its last pose stays until another trigger is fired, as that of a sunk ship does.</summary>
    [Setting]
    public bool Holds { get; set; }

    internal float Duration => duration ??= Motions.Select(motion => motion.End).DefaultIfEmpty().Max();

    internal void Show(Node owner, float position)
    {
        tracks ??= new MotionTracks(owner, Motions);
        tracks.Show(position);
    }
}
