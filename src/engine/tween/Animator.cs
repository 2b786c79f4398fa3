namespace Lanfan.Engine;

/// <summary>
/// Plays the clips of a model by name, one at a time. A looping clip runs while the bool of its name is set; any other
/// plays once when its trigger is fired, and then gives way to the loops again.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> values = [];
    private AnimatorClip? current;
    private float position;

    /// <summary>Among the looping clips whose bools are set, the first wins.</summary>
    [Setting]
    public List<AnimatorClip> Clips { get; set; } = [];

    /// <summary>The name of the float that sets the pace of looping clips, if there is one.</summary>
    [Setting]
    public string Pace { get; set; } = "";

    /// <summary>The name of the clip that is shown.</summary>
    public string? Playing => current?.Name;

    /// <summary>Whether a name means anything to this model. Setting or firing one that does not is harmless.</summary>
    public bool HasParameter(string name) => (name == Pace && name != "") || Find(name) is not null;

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    public void SetFloat(string name, float value) => values[name] = value;

    /// <summary>Plays a clip from its start, in place of whatever is playing.</summary>
    public void Fire(string trigger)
    {
        if (Find(trigger) is { Loops: false } clip)
            SwitchTo(clip);
    }

    protected override void OnUpdate()
    {
        if (current is null or { Loops: true } || (position >= current.Duration && !current.Holds))
        {
            var loop = WantedLoop();
            if (loop != current)
                SwitchTo(loop);
        }

        if (current is null)
            return;

        position += Time.Delta * (current.Loops ? values.GetValueOrDefault(Pace, 1) : 1);
        if (current.Loops && current.Duration > 0)
            position %= current.Duration;

        current.Show(Node, position);
    }

    protected override void OnDisable() => SwitchTo(null);

    private AnimatorClip? Find(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }

    private AnimatorClip? WantedLoop()
    {
        foreach (var clip in Clips)
        {
            if (clip.Loops && values.GetValueOrDefault(clip.Name) != 0)
                return clip;
        }

        return null;
    }

    private void SwitchTo(AnimatorClip? clip)
    {
        current?.Show(Node, 0);
        (current, position) = (clip, 0);
    }
}
