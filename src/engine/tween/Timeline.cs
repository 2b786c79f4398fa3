namespace Lanfan.Engine;

/// <summary>A staged animation: motions, and signals that tell the game when a moment has come.</summary>
public sealed class Timeline : MotionPlayer
{
    private Cue[]? orderedCues;
    private int nextCue;

    [Setting]
    public List<Cue> Cues { get; set; } = [];

    /// <summary>Who hears the signals; the receiver on this node unless given.</summary>
    [Setting]
    public SignalReceiver? Receiver { get; set; }

    public override float Duration => MathF.Max(base.Duration, OrderedCues is [.., var last] ? last.At : 0);

    private Cue[] OrderedCues => orderedCues ??= [.. Cues.OrderBy(cue => cue.At)];

    private protected override void OnPlayed()
    {
        var reached = Position;
        while (Position == reached && IsPlaying && nextCue < OrderedCues.Length && OrderedCues[nextCue].At <= reached)
        {
            var cue = OrderedCues[nextCue++];
            (Receiver ?? Node.Get<SignalReceiver>())?.Raise(cue.Signal);
        }
    }

    private protected override void OnJumped() => nextCue = OrderedCues.Count(cue => cue.At < Position);

    /// <summary>A signal at a second of the timeline.</summary>
    public sealed class Cue
    {
        [Setting]
        public float At { get; set; }

        [Setting]
        public string Signal { get; set; } = "";
    }
}
