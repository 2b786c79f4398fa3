namespace Lanfan.Engine;

/// <summary>
/// A sound or a piece of music. It holds the score only, which is synthesised while it plays, so a clip is small and
/// loads at once.
/// </summary>
public sealed class AudioClip(string name, Score score)
{
    /// <summary>The address that it was loaded by.</summary>
    public string Name => name;

    public Score Score => score;

    /// <summary>In seconds.</summary>
    public float Length => score.Length;

    public override string ToString() => name;
}
