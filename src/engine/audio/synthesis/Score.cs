namespace Lanfan.Engine;

/// <summary>Everything needed to synthesise a clip.</summary>
/// <param name="Length">Seconds until it ends or starts over. Notes may ring on across the start of a loop.</param>
/// <param name="Reverb">How much of the hall is heard, from 0 to 1.</param>
/// <param name="ReverbTime">Seconds in which the hall dies away.</param>
/// <param name="Notes">In the order of their starts, all of which lie before <paramref name="Length"/>.</param>
public sealed record Score(float Length, float Reverb, float ReverbTime, IReadOnlyList<Note> Notes);
