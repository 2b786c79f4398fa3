namespace module.main;

/// <summary>
/// Keeps the name plates of the map clear of one another: a plate that would lie over one placed before it is lifted
/// just above it, up to a limit. The plates are placed in the order given, so the first keeps its spot.
/// </summary>
public static class PlateStack
{
    /// <summary>How far each plate must rise, in screen pixels; 0 for one that cannot rise clear within the limit.</summary>
    /// <param name="plates">Where the plates are drawn at their own spots, in the order in which they are placed.</param>
    /// <param name="gap">The room left between two plates of a stack.</param>
    /// <param name="maxLift">How far a plate may rise from its spot; one that must go higher stays where it is.</param>
    public static float[] Lifts(IReadOnlyList<Rect> plates, float gap, float maxLift)
    {
        List<float> lifts = [];
        Lifts(plates, gap, maxLift, lifts);
        return [.. lifts];
    }

    /// <summary>The same into a list that the caller keeps, since the map asks every frame.</summary>
    public static void Lifts(IReadOnlyList<Rect> plates, float gap, float maxLift, List<float> lifts)
    {
        lifts.Clear();
        for (var i = 0; i < plates.Count; i++)
        {
            var plate = plates[i];
            var lift = 0f;

            // Each step rises above one plate in the way, so the loop ends after as many steps as there are plates.
            for (var step = 0; step <= i; step++)
            {
                var blocker = FirstOverlapping(plates, lifts, plate with { Y = plate.Y + lift });
                if (blocker < 0)
                    break;

                lift = plates[blocker].Top + lifts[blocker] + gap - plate.Y;
            }

            lifts.Add(lift > maxLift ? 0 : lift);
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
