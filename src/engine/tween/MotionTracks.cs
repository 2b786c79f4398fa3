namespace Lanfan.Engine;

/// <summary>Motions sorted for playing: those of one node and channel follow one another.</summary>
internal sealed class MotionTracks(Node owner, IEnumerable<Motion> motions)
{
    private readonly Motion[][] tracks =
    [
        .. motions
            .OrderBy(motion => motion.At)
            .GroupBy(motion => (motion.Target ?? owner, motion.Channel), (_, track) => track.ToArray()),
    ];

    /// <summary>Puts the nodes as they are at a second.</summary>
    public void Show(float position)
    {
        foreach (var track in tracks)
        {
            var current = track.Length - 1;
            while (current > 0 && track[current].At > position)
                current--;

            track[0].Apply(owner, track[current].ValueAt(position));
        }
    }
}
