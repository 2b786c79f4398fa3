namespace module.main;

/// <summary>
/// Keeps the name plates of the map clear of one another while each stays by its own ship. A plate that would lie over
/// one placed before it moves the least way that clears: sideways towards the side its ship lies on, as long as its
/// ship stays under its middle, or over or under the plates in the way, in the order of the ships on the screen. A
/// plate whose ship stands higher on the screen (farther off) rises above the others; one whose ship stands lower
/// (nearer) sinks under them, no lower than its own ship. The plates of fleets on one spot so stack over it, up to a
/// limit; one that would go higher stays on its spot. The plates are placed in the order given, so the first keeps
/// its spot. A plate keeps the way it moved in the last frame while that still clears, until the other way is shorter
/// by more than a margin: the ships move a little each frame, and a plate that chose afresh each time would jump
/// between beside and above as the two ways came out about as long.
/// </summary>
public static class PlateStack
{
    /// <summary>How far each plate must move on the screen, in pixels (up when Y is above 0); 0 for one that cannot clear.</summary>
    /// <param name="plates">Where the plates are drawn at their own spots, in the order in which they are placed.</param>
    /// <param name="ships">Where on the screen each plate's ship stands, in the same order.</param>
    /// <param name="last">How far each plate was to move in the last frame, in the same order; 0 for one just shown.</param>
    /// <param name="gap">The room left between two plates.</param>
    /// <param name="maxShift">How far a plate may move sideways, which keeps its ship under the middle of it.</param>
    /// <param name="maxLift">How far a plate may rise from its spot; one that must go higher does not rise.</param>
    /// <param name="hold">How much shorter the other way must be before a plate changes the way it moves.</param>
    public static Vector2[] Moves(
        IReadOnlyList<Rect> plates, IReadOnlyList<Vector2> ships, IReadOnlyList<Vector2> last, float gap, float maxShift,
        float maxLift, float hold)
    {
        List<Vector2> moves = [];
        Moves(plates, ships, last, gap, maxShift, maxLift, hold, moves);
        return [.. moves];
    }

    /// <summary>The same into a list that the caller keeps, since the map asks every frame.</summary>
    public static void Moves(
        IReadOnlyList<Rect> plates, IReadOnlyList<Vector2> ships, IReadOnlyList<Vector2> last, float gap, float maxShift,
        float maxLift, float hold, List<Vector2> moves)
    {
        moves.Clear();
        for (var i = 0; i < plates.Count; i++)
        {
            var plate = plates[i];
            var blocker = FirstOverlapping(plates, moves, plate);
            if (blocker < 0)
            {
                moves.Add(Vector2.Zero);
                continue;
            }

            var lift = Vertical(plates, ships, moves, i, blocker, gap);
            var lifts = lift != 0 && lift <= maxLift;

            var slid = last[i].X != 0;
            var shift = Sideways(plates, ships, moves, i, blocker, gap);
            var slides = shift != 0 && MathF.Abs(shift) <= maxShift;
            var (up, aside) = (new Vector2(0, lift), new Vector2(shift, 0));
            var move = (lifts, slides) switch
            {
                (true, true) when slid => MathF.Abs(lift) + hold < MathF.Abs(shift) ? up : aside,
                (true, true) when last[i].Y != 0 => MathF.Abs(shift) + hold < MathF.Abs(lift) ? aside : up,
                (true, true) => MathF.Abs(shift) < MathF.Abs(lift) ? aside : up,

                // With no other way clear, a plate on its spot starts to slide only a little short of the limit, so
                // that it does not start and stop as the ships bob about it.
                (false, true) when slid || MathF.Abs(shift) <= maxShift - hold => aside,
                (true, false) => up,
                _ => Vector2.Zero,
            };
            moves.Add(move);
        }
    }

    /// <summary>
    /// How far a plate must rise over the plates in its way, or sink under them, to clear every plate placed before it; 0
    /// where it cannot clear, or would sink below its own ship.
    /// </summary>
    private static float Vertical(
        IReadOnlyList<Rect> plates, IReadOnlyList<Vector2> ships, List<Vector2> moves, int i, int blocker, float gap)
    {
        var plate = plates[i];
        var lift = 0f;

        // Each step moves clear of one plate in the way, so the loop ends after as many steps as there are plates.
        for (var step = 0; step <= i && blocker >= 0; step++)
        {
            var other = Moved(plates, moves, blocker);
            lift = ships[i].Y < ships[blocker].Y ? other.Y - gap - plate.Top : other.Top + gap - plate.Y;
            blocker = FirstOverlapping(plates, moves, plate with { Y = plate.Y + lift });
        }

        return blocker < 0 && plate.Y + lift >= ships[i].Y ? lift : 0;
    }

    /// <summary>
    /// How far a plate must move sideways, towards the side its ship lies on from the blocker's, to clear every plate
    /// placed before it; 0 where the ships stand one over the other or it cannot clear.
    /// </summary>
    private static float Sideways(
        IReadOnlyList<Rect> plates, IReadOnlyList<Vector2> ships, List<Vector2> moves, int i, int blocker, float gap)
    {
        if (ships[i].X == ships[blocker].X)
            return 0;

        var right = ships[i].X > ships[blocker].X;
        var plate = plates[i];
        var shift = 0f;

        // Each step moves clear of one plate in the way, so the loop ends after as many steps as there are plates.
        for (var step = 0; step <= i && blocker >= 0; step++)
        {
            var other = Moved(plates, moves, blocker);
            shift = right ? other.Right + gap - plate.X : other.X - gap - plate.Right;
            blocker = FirstOverlapping(plates, moves, plate with { X = plate.X + shift });
        }

        return blocker < 0 ? shift : 0;
    }

    private static Rect Moved(IReadOnlyList<Rect> plates, List<Vector2> moves, int j) =>
        plates[j] with { X = plates[j].X + moves[j].X, Y = plates[j].Y + moves[j].Y };

    /// <summary>The first of the plates placed so far that a plate would lie over, or -1.</summary>
    private static int FirstOverlapping(IReadOnlyList<Rect> plates, List<Vector2> moves, Rect plate)
    {
        for (var j = 0; j < moves.Count; j++)
        {
            if (Moved(plates, moves, j).Overlaps(plate))
                return j;
        }

        return -1;
    }
}
