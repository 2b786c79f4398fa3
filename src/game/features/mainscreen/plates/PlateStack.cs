namespace module.main;

/// <summary>
/// Keeps the name plates of the map clear of one another: a plate that would lie over one placed before it moves just
/// clear of it, up to a limit, and keeps the order of the ships on the screen. A plate whose ship stands higher on the
/// screen (farther off) rises above the other; one whose ship stands lower (nearer) sinks under it, no lower than its
/// own ship, so that every plate still stands over its ship. The plates are placed in the order given, so the first
/// keeps its spot.
/// </summary>
public static class PlateStack
{
    /// <summary>How far each plate must move up, in screen pixels (down when below 0); 0 for one that cannot clear.</summary>
    /// <param name="plates">Where the plates are drawn at their own spots, in the order in which they are placed.</param>
    /// <param name="ships">How high on the screen each plate's ship stands, in the same order.</param>
    /// <param name="gap">The room left between two plates of a stack.</param>
    /// <param name="maxLift">How far a plate may rise from its spot; one that must go higher stays where it is.</param>
    public static float[] Lifts(IReadOnlyList<Rect> plates, IReadOnlyList<float> ships, float gap, float maxLift)
    {
        List<float> lifts = [];
        Lifts(plates, ships, gap, maxLift, lifts);
        return [.. lifts];
    }

    /// <summary>The same into a list that the caller keeps, since the map asks every frame.</summary>
    public static void Lifts(IReadOnlyList<Rect> plates, IReadOnlyList<float> ships, float gap, float maxLift, List<float> lifts)
    {
        lifts.Clear();
        for (var i = 0; i < plates.Count; i++)
        {
            var plate = plates[i];
            var lift = 0f;

            // Each step moves clear of one plate in the way, so the loop ends after as many steps as there are plates.
            var blocker = FirstOverlapping(plates, lifts, plate);
            for (var step = 0; step <= i && blocker >= 0; step++)
            {
                var other = plates[blocker] with { Y = plates[blocker].Y + lifts[blocker] };
                lift = ships[i] < ships[blocker] ? other.Y - gap - plate.Top : other.Top + gap - plate.Y;
                blocker = FirstOverlapping(plates, lifts, plate with { Y = plate.Y + lift });
            }

            var clear = blocker < 0 && lift <= maxLift && plate.Y + lift >= ships[i];
            lifts.Add(clear ? lift : 0);
        }
    }

    /// <summary>The first of the plates placed so far that a plate would lie over, or -1.</summary>
    private static int FirstOverlapping(IReadOnlyList<Rect> plates, List<float> lifts, Rect plate)
    {
        for (var j = 0; j < lifts.Count; j++)
        {
            if ((plates[j] with { Y = plates[j].Y + lifts[j] }).Overlaps(plate))
                return j;
        }

        return -1;
    }
}
