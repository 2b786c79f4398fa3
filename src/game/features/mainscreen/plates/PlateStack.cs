namespace module.main;

/// <summary>
/// Keeps the name plates of the map clear of one another and off the player's own ship, while each stays by its own
/// ship; the plates of fleets that pass by keep off the lead ships of the fleets held clear too (those of the player's
/// tasks). A plate that would lie over one placed before it, or over a ship kept clear, moves the least way that clears:
/// sideways towards the side its ship lies on, as long as its ship stays under its middle, or over or under what is in
/// the way, in the order of the ships on the screen. A plate whose ship stands higher on the screen (farther off) rises
/// above the others; one whose ship stands lower (nearer) sinks under them, no lower than its own ship. The plates of
/// fleets on one spot so stack over it, up to a limit; one that would go higher stays on its spot. A nearer fleet has
/// no room over its ship under the own plate without lying over the own ship: its plate hangs under its keel instead,
/// as does one just in front of a ship held clear. The heads of the story's people at sea are held clear by every
/// plate, the own too, so that a head reads and takes its tap beside the fleets.
/// The plates are placed in the order given, so the first keeps its spot. A plate keeps the way it moved in the last
/// frame while that still clears, until the other way is shorter by more than a margin: the ships move a little each
/// frame, and a plate that chose afresh each time would jump between beside and above as the two ways came out about
/// as long.
/// </summary>
public static class PlateStack
{
    /// <summary>Where a plate lies over the own ship rather than over a plate.</summary>
    private const int OnOwnShip = -2;

    private const int Clear = -1;

    /// <summary>
    /// Where a plate lies over the first of the ships held clear; the next ones count down from it, and the heads after
    /// them.
    /// </summary>
    private const int OnHeldShip = -3;

    /// <summary>How far each plate must move on the screen, in pixels (up when Y is above 0); 0 for one that cannot clear.</summary>
    /// <param name="plates">Where the plates are drawn at their own spots, in the order in which they are placed.</param>
    /// <param name="ships">Where on the screen each plate's ship stands, in the same order.</param>
    /// <param name="last">How far each plate was to move in the last frame, in the same order; 0 for one just shown.</param>
    /// <param name="gap">The room left between two plates.</param>
    /// <param name="maxShift">How far a plate may move sideways, which keeps its ship under the middle of it.</param>
    /// <param name="maxLift">How far a plate may rise from its spot; one that must go higher does not rise.</param>
    /// <param name="hold">How much shorter the other way must be before a plate changes the way it moves.</param>
    /// <param name="ownShip">The player's own ship, which no plate may lie over; none where it is not shown.</param>
    /// <param name="keels">Where on the screen the foot of each plate's ship is drawn, in the same order; without them, its point.</param>
    /// <param name="held">Other ships that the plates from <paramref name="heldFrom"/> on may not lie over.</param>
    /// <param name="heldFrom">The first of the plates that keeps off the ships held clear.</param>
    public static Vector2[] Moves(
        IReadOnlyList<Rect> plates, IReadOnlyList<Vector2> ships, IReadOnlyList<Vector2> last, float gap, float maxShift,
        float maxLift, float hold, Ship? ownShip = null, IReadOnlyList<float>? keels = null,
        IReadOnlyList<Ship>? held = null, int heldFrom = 0)
    {
        List<Vector2> moves = [];
        Moves(
            new(plates, ships, keels ?? [.. ships.Select(ship => ship.Y)], ownShip, held, heldFrom), last, gap, maxShift,
            maxLift, hold, moves);
        return [.. moves];
    }

    /// <summary>The same into a list that the caller keeps, since the map asks every frame.</summary>
    public static void Moves(
        Crowd crowd, IReadOnlyList<Vector2> last, float gap, float maxShift, float maxLift, float hold, List<Vector2> moves)
    {
        moves.Clear();
        for (var i = 0; i < crowd.Plates.Count; i++)
        {
            var plate = crowd.Plates[i];
            var blocker = FirstOverlapping(crowd, moves, plate);
            if (blocker == Clear)
            {
                moves.Add(Vector2.Zero);
                continue;
            }

            var lift = Vertical(crowd, moves, i, blocker, gap);
            var lifts = lift != 0 && lift <= maxLift;

            var slid = last[i].X != 0;
            var shift = Sideways(crowd, moves, i, blocker, gap);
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
    /// Whether a plate, where its move puts it, still lies over the own ship, a ship held clear or a head, which it keeps
    /// off: a plate of a fleet that passes by, which found no way clear, and gives way to it rather than take its taps.
    /// Others that found none, the own fleet's and those of the ships held clear, stay where they are.
    /// </summary>
    public static bool GivesWay(Crowd crowd, IReadOnlyList<Vector2> moves, int i)
    {
        if (i < crowd.HeldFrom)
            return false;

        var plate = crowd.Plates[i] with { X = crowd.Plates[i].X + moves[i].X, Y = crowd.Plates[i].Y + moves[i].Y };
        if (crowd.OwnShip is { } own && own.Body.Overlaps(plate))
            return true;

        for (var k = 0; k < crowd.HeldCount; k++)
        {
            if (crowd.Held![k].Body.Overlaps(plate))
                return true;
        }

        for (var h = 0; i >= crowd.HeadsFrom && h < crowd.HeadCount; h++)
        {
            if (crowd.Heads![h].Body.Overlaps(plate))
                return true;
        }

        return false;
    }

    /// <summary>
    /// How far a plate must rise over what is in its way, or sink under it, to clear every plate placed before it and the
    /// ships it keeps off; 0 where it cannot clear, or would sink below its own ship without hanging under its keel.
    /// </summary>
    private static float Vertical(Crowd crowd, List<Vector2> moves, int i, int blocker, float gap)
    {
        var plate = crowd.Plates[i];
        var ship = crowd.Ships[i];
        var lift = 0f;
        var hangs = false;

        // Each step moves clear of one thing in the way, so the loop ends after as many steps as there are plates and
        // ships.
        for (var step = 0; step <= i + 1 + crowd.HeldCount + crowd.HeadCount && blocker != Clear; step++)
        {
            var other = Box(crowd, moves, blocker);
            var nearer = ship.Y < Point(crowd, blocker).Y;
            if (blocker <= OnOwnShip && nearer)
            {
                // Under the plate of the ship behind, over its own ship, it would lie over that ship.
                lift = MathF.Min(other.Y, crowd.Keels[i]) - gap - plate.Top;
                hangs = true;
            }
            else
            {
                lift = nearer ? other.Y - gap - plate.Top : other.Top + gap - plate.Y;
            }

            blocker = FirstOverlapping(crowd, moves, plate with { Y = plate.Y + lift });
        }

        return blocker == Clear && (hangs || plate.Y + lift >= ship.Y) ? lift : 0;
    }

    /// <summary>
    /// How far a plate must move sideways, towards the side its ship lies on from the blocker's, to clear every plate
    /// placed before it and the ships it keeps off; 0 where the ships stand one over the other or it cannot clear.
    /// </summary>
    private static float Sideways(Crowd crowd, List<Vector2> moves, int i, int blocker, float gap)
    {
        if (crowd.Ships[i].X == Point(crowd, blocker).X)
            return 0;

        var right = crowd.Ships[i].X > Point(crowd, blocker).X;
        var plate = crowd.Plates[i];
        var shift = 0f;

        // Each step moves clear of one thing in the way, so the loop ends after as many steps as there are plates and
        // ships.
        for (var step = 0; step <= i + 1 + crowd.HeldCount + crowd.HeadCount && blocker != Clear; step++)
        {
            var other = Box(crowd, moves, blocker);
            shift = right ? other.Right + gap - plate.X : other.X - gap - plate.Right;
            blocker = FirstOverlapping(crowd, moves, plate with { X = plate.X + shift });
        }

        return blocker == Clear ? shift : 0;
    }

    private static Rect Box(Crowd crowd, List<Vector2> moves, int j) => j switch
    {
        OnOwnShip => crowd.OwnShip!.Value.Body,
        <= OnHeldShip when OnHeldShip - j < crowd.HeldCount => crowd.Held![OnHeldShip - j].Body,
        <= OnHeldShip => crowd.Heads![OnHeldShip - j - crowd.HeldCount].Body,
        _ => crowd.Plates[j] with { X = crowd.Plates[j].X + moves[j].X, Y = crowd.Plates[j].Y + moves[j].Y },
    };

    private static Vector2 Point(Crowd crowd, int j) => j switch
    {
        OnOwnShip => crowd.OwnShip!.Value.Point,
        <= OnHeldShip when OnHeldShip - j < crowd.HeldCount => crowd.Held![OnHeldShip - j].Point,
        <= OnHeldShip => crowd.Heads![OnHeldShip - j - crowd.HeldCount].Point,
        _ => crowd.Ships[j],
    };

    /// <summary>
    /// The first of the plates placed so far that a plate would lie over, else the own ship if it would, else the first
    /// ship held clear that it would, else the first head, or none. The plate is the next to be placed, one for each
    /// move so far.
    /// </summary>
    private static int FirstOverlapping(Crowd crowd, List<Vector2> moves, Rect plate)
    {
        for (var j = 0; j < moves.Count; j++)
        {
            if (Box(crowd, moves, j).Overlaps(plate))
                return j;
        }

        if (crowd.OwnShip is { } own && own.Body.Overlaps(plate))
            return OnOwnShip;

        for (var k = 0; moves.Count >= crowd.HeldFrom && k < crowd.HeldCount; k++)
        {
            if (crowd.Held![k].Body.Overlaps(plate))
                return OnHeldShip - k;
        }

        for (var h = 0; moves.Count >= crowd.HeadsFrom && h < crowd.HeadCount; h++)
        {
            if (crowd.Heads![h].Body.Overlaps(plate))
                return OnHeldShip - crowd.HeldCount - h;
        }

        return Clear;
    }

    /// <summary>A ship on the screen that plates keep off: what no plate may lie over, and where its point stands.</summary>
    /// <param name="Body">
    /// From the foot of the ship's model up to the foot of its plate for the own ship, to the top of its masts for others;
    /// as wide as the model.
    /// </param>
    /// <param name="Point">Where the ship stands, as the plates' ships are given.</param>
    public readonly record struct Ship(Rect Body, Vector2 Point);

    /// <summary>What the plates are placed among.</summary>
    /// <param name="Plates">Where the plates are drawn at their own spots, in the order in which they are placed.</param>
    /// <param name="Ships">Where on the screen each plate's ship stands, in the same order.</param>
    /// <param name="Keels">Where on the screen the foot of each plate's ship is drawn, in the same order.</param>
    /// <param name="OwnShip">The player's own ship, which no plate may lie over; none where it is not shown.</param>
    /// <param name="Held">
    /// Other ships that the plates from <paramref name="HeldFrom"/> on may not lie over, each drawn from its foot to its
    /// masts; none where no fleet is held clear.
    /// </param>
    /// <param name="HeldFrom">The first of the plates that keeps off the ships held clear.</param>
    /// <param name="Heads">
    /// The heads of the story's people at sea that the plates from <paramref name="HeadsFrom"/> on may not lie over, each
    /// as drawn, its point at the foot of the head, which stands on its place; none where no head shows.
    /// </param>
    /// <param name="HeadsFrom">The first of the plates that keeps off the heads.</param>
    public readonly record struct Crowd(
        IReadOnlyList<Rect> Plates, IReadOnlyList<Vector2> Ships, IReadOnlyList<float> Keels, Ship? OwnShip,
        IReadOnlyList<Ship>? Held = null, int HeldFrom = 0, IReadOnlyList<Ship>? Heads = null, int HeadsFrom = 0)
    {
        public int HeldCount => Held?.Count ?? 0;

        public int HeadCount => Heads?.Count ?? 0;
    }
}
