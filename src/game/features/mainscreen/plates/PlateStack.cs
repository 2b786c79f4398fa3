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
        var lifts = new float[plates.Count];
        List<Rect> placed = [];
        for (var i = 0; i < plates.Count; i++)
        {
            var plate = plates[i];
            var lift = 0f;

            // Each step rises above one plate in the way, so the loop ends after as many steps as there are plates.
            for (var step = 0; step <= placed.Count; step++)
            {
                var raised = plate with { Y = plate.Y + lift };
                var blocker = placed.FindIndex(other => other.Overlaps(raised));
                if (blocker < 0)
                    break;

                lift = placed[blocker].Top + gap - plate.Y;
            }

            if (lift > maxLift)
                lift = 0;

            lifts[i] = lift;
            placed.Add(plate with { Y = plate.Y + lift });
        }

        return lifts;
    }
}
