using module.main;

namespace Lanfan.Game.Tests;

/// <summary>How plates of fleets close together move clear of one another and stay by their ships.</summary>
public sealed class PlateStackTests
{
    private const float Gap = 4;
    private const float MaxShift = 25;
    private const float MaxLift = 250;
    private const float Hold = 3;

    /// <summary>The plates, where each one's ship stands, and how far each must move.</summary>
    public static TheoryData<string, Rect[], Vector2[], Vector2[]> Cases => new()
    {
        { "apart, none moves", [new(0, 0, 100, 40), new(200, 0, 100, 40)], [new(50, -50), new(250, -50)], [new(0, 0), new(0, 0)] },
        { "touching edges do not overlap", [new(0, 0, 100, 40), new(0, 40, 100, 40)], [new(50, -50), new(50, -10)], [new(0, 0), new(0, 0)] },
        {
            "on one spot, the later rise one above the other",
            [new(0, 0, 100, 40), new(0, 0, 100, 40), new(10, 5, 100, 40)], [new(50, -50), new(50, -50), new(60, -45)],
            [new(0, 0), new(0, 44), new(0, 83)]
        },
        {
            "one that would go too high stays on its spot",
            [.. Enumerable.Repeat(new Rect(0, 0, 100, 100), 4)], [.. Enumerable.Repeat(new Vector2(50, -50), 4)],
            [new(0, 0), new(0, 104), new(0, 208), new(0, 0)]
        },
        {
            "rising over one plate onto another goes over both",
            [new(0, 0, 100, 40), new(0, 44, 100, 40), new(0, 10, 100, 40)], [new(50, -50), new(50, -6), new(50, 0)],
            [new(0, 0), new(0, 0), new(0, 78)]
        },
        {
            "a farther ship's plate just touching another slides aside rather than rising",
            [new(0, 0, 100, 40), new(90, 5, 100, 40)], [new(50, -50), new(140, -45)], [new(0, 0), new(14, 0)]
        },
        {
            "to the side its ship lies on",
            [new(0, 0, 100, 40), new(-90, 5, 100, 40)], [new(50, -50), new(-40, -45)], [new(0, 0), new(-14, 0)]
        },
        {
            "but no farther than keeps its ship under its middle: then it rises",
            [new(0, 0, 100, 40), new(70, 5, 100, 40)], [new(50, -50), new(120, -45)], [new(0, 0), new(0, 39)]
        },
        {
            "one that would slide onto the plate beside rises instead",
            [new(0, 0, 100, 40), new(114, 0, 100, 40), new(90, 10, 100, 40)], [new(50, -50), new(164, -50), new(140, -40)],
            [new(0, 0), new(0, 0), new(0, 34)]
        },
        {
            "a nearer ship's plate sinks just under the one before",
            [new(0, 100, 100, 40), new(20, 80, 100, 40)], [new(50, 50), new(70, 20)], [new(0, 0), new(0, -24)]
        },
        {
            "but never under its own ship",
            [new(0, 100, 100, 40), new(20, 80, 100, 40)], [new(50, 90), new(70, 70)], [new(0, 0), new(0, 0)]
        },
        {
            "the nearer sink under, the farther rise over",
            [new(0, 100, 100, 40), new(0, 80, 100, 40), new(0, 120, 100, 40)], [new(50, 50), new(50, 20), new(50, 80)],
            [new(0, 0), new(0, -24), new(0, 24)]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plates_move_the_least_way_clear_of_those_placed_before_and_stay_by_their_ships(
        string why, Rect[] plates, Vector2[] ships, Vector2[] moves) =>
        Assert.True(
            moves.SequenceEqual(PlateStack.Moves(plates, ships, new Vector2[plates.Length], Gap, MaxShift, MaxLift, Hold)), why);

    /// <summary>
    /// A fleet's plate and ship beside the own plate, which stands over the own ship: that ship reaches from its keel at 30
    /// up to the plate's foot at 100, 20 wide, and stands at 50 on the screen. Each case gives the other plate, its
    /// ship, the ship's keel, and how far the plate must move.
    /// </summary>
    public static TheoryData<string, Rect, Vector2, float, Vector2> NearTheOwnShip => new()
    {
        { "a nearer fleet's plate just in front hangs under its keel", new(0, 70, 100, 40), new(50, 30), 20, new(0, -94) },
        { "as does one on the own ship that touches no plate", new(0, 40, 100, 40), new(50, 0), -10, new(0, -94) },
        { "a farther one rises over the own ship and its plate", new(0, 60, 100, 40), new(50, 60), 50, new(0, 84) },
        { "one whose ship lies well to the side slides off the own ship", new(45, 50, 100, 40), new(95, 20), 10, new(19, 0) },
        { "and one off the own ship stays", new(70, 50, 100, 40), new(120, 40), 30, new(0, 0) },
    };

    [Theory]
    [MemberData(nameof(NearTheOwnShip))]
    public void No_plate_lies_over_the_own_ship(string why, Rect plate, Vector2 ship, float keel, Vector2 move)
    {
        var own = new PlateStack.Ship(Rect.FromCorners(new(40, 30), new(60, 100)), new(50, 50));
        var moves = PlateStack.Moves(
            [new(0, 100, 100, 40), plate], [new(50, 50), ship], new Vector2[2], Gap, MaxShift, MaxLift, Hold, own, [30, keel]);
        Assert.True(moves[0] == Vector2.Zero && moves[1] == move, $"{why}: {moves[1]} where {move} was wanted.");
    }

    /// <summary>
    /// A task's fleet, whose ship reaches from its keel at 30 to its masts at 90 and stands at 50, and the plate of another
    /// fleet placed after it. Each case gives where the task's plate stands, the other plate, its ship and keel, the
    /// first plate that keeps off the task's ship, and how far the other plate must move.
    /// </summary>
    public static TheoryData<string, Rect, Rect, Vector2, float, int, Vector2> BesideATaskFleet => new()
    {
        {
            "a passing fleet just in front of the task's ship hangs its plate under its own keel",
            new(0, 94, 100, 40), new(5, 85, 100, 40), new(55, 40), 20, 1, new(0, -109)
        },
        {
            "one just behind rises over the task's ship, under whose keel the task's plate hangs",
            new(0, -14, 100, 40), new(0, 70, 100, 40), new(50, 60), 45, 1, new(0, 24)
        },
        {
            "while another fleet of the tasks may lie over it",
            new(0, -14, 100, 40), new(0, 70, 100, 40), new(50, 60), 45, 2, new(0, 0)
        },
    };

    [Theory]
    [MemberData(nameof(BesideATaskFleet))]
    public void Passing_plates_keep_off_the_ships_of_the_task_fleets(
        string why, Rect task, Rect plate, Vector2 ship, float keel, int heldFrom, Vector2 move)
    {
        PlateStack.Ship[] held = [new(Rect.FromCorners(new(40, 30), new(60, 90)), new(50, 50))];
        var moves = PlateStack.Moves(
            [task, plate], [new(50, 50), ship], new Vector2[2], Gap, MaxShift, MaxLift, Hold, keels: [30, keel], held: held,
            heldFrom: heldFrom);
        Assert.True(moves[0] == Vector2.Zero && moves[1] == move, $"{why}: {moves[1]} where {move} was wanted.");
    }

    /// <summary>
    /// The own plate and ship as beside it, a task's ship under the own keel from 10 down to -30, and a plate placed
    /// after them: where it stands, its ship, its keel, the first plate that keeps off the task's ship, and whether the
    /// plate gives way (fades and lets the taps through) where it comes to stand.
    /// </summary>
    public static TheoryData<string, Rect, Vector2, float, int, bool> GivingWay => new()
    {
        {
            "a passing fleet's plate with no way clear of the own ship gives way to it",
            new(0, 70, 100, 40), new(50, 30), 20, 1, true
        },
        { "as over a task's ship", new(0, -20, 100, 40), new(50, -5), -8, 1, true },
        { "one that moves clear does not", new(0, 60, 100, 40), new(50, 60), 50, 1, false },
        { "nor a task fleet's, which may hang over the task's ship", new(0, 70, 100, 40), new(50, 30), 20, 2, false },
    };

    [Theory]
    [MemberData(nameof(GivingWay))]
    public void A_passing_plate_with_no_way_clear_of_a_ship_gives_way_to_it(
        string why, Rect plate, Vector2 ship, float keel, int heldFrom, bool givesWay)
    {
        var own = new PlateStack.Ship(Rect.FromCorners(new(40, 30), new(60, 100)), new(50, 50));
        PlateStack.Ship[] held = [new(Rect.FromCorners(new(40, -30), new(60, 10)), new(50, -10))];
        PlateStack.Crowd crowd = new(
            [new(0, 100, 100, 40), plate], [new(50, 50), ship], [30, keel], own, held, heldFrom);
        List<Vector2> moves = [];
        PlateStack.Moves(crowd, new Vector2[2], Gap, MaxShift, MaxLift, Hold, moves);
        Assert.True(PlateStack.GivesWay(crowd, moves, 1) == givesWay, $"{why}: moved {moves[1]}.");
    }

    /// <summary>
    /// The own plate and ship as beside it, a story head at sea right of them from 260 to 300 across and 60 to 110 up,
    /// standing on its place at its foot, and a plate placed after them: where it stands, its ship, the first plate that
    /// keeps off the heads, how it moves, and whether it gives way there (fades and lets the taps through to the head).
    /// </summary>
    public static TheoryData<string, Rect, Vector2, int, Vector2, bool> AtAHead => new()
    {
        { "a plate just over a head's edge slides off it", new(175, 70, 100, 40), new(225, 30), 1, new(-19, 0), false },
        { "one whose ship lies farther off rises over it", new(240, 70, 100, 40), new(290, 80), 1, new(0, 44), false },
        { "one that finds no way clear gives way to it", new(230, 60, 100, 40), new(280, 60), 1, new(0, 0), true },
        {
            "one placed before those that keep off the heads stays over it",
            new(230, 60, 100, 40), new(280, 60), 2, new(0, 0), false
        },
    };

    /// <summary>How far a plate may rise beside a head: over it from 70, not from 60.</summary>
    private const float HeadLift = 50;

    [Theory]
    [MemberData(nameof(AtAHead))]
    public void Plates_but_the_own_keep_off_the_story_heads_or_give_way_to_them(
        string why, Rect plate, Vector2 ship, int headsFrom, Vector2 move, bool givesWay)
    {
        var own = new PlateStack.Ship(Rect.FromCorners(new(40, 30), new(60, 100)), new(50, 50));
        PlateStack.Ship[] heads = [new(new(260, 60, 40, 50), new(280, 60))];
        PlateStack.Crowd crowd = new(
            [new(0, 100, 100, 40), plate], [new(50, 50), ship], [30, 20], own, HeldFrom: 1, Heads: heads,
            HeadsFrom: headsFrom);
        List<Vector2> moves = [];
        PlateStack.Moves(crowd, new Vector2[2], Gap, MaxShift, HeadLift, Hold, moves);
        Assert.True(
            moves[0] == Vector2.Zero && moves[1] == move && PlateStack.GivesWay(crowd, moves, 1) == givesWay,
            $"{why}: moved {moves[1]} where {move} was wanted.");
    }

    /// <summary>
    /// A plate beside the own one, whose ship lies to the right of the own ship, higher or lower on the screen; how it
    /// moved in the last frame, and how it moves now. Beside it the slide is 104 less its left edge, and above it the
    /// rise 24: the two ways come out about as long while the ships bob a pixel or two to and fro.
    /// </summary>
    public static TheoryData<string, float, float, Vector2, Vector2> Frames => new()
    {
        { "shown anew, the shorter way, sideways", 81, -30, new(0, 0), new(23, 0) },
        { "shown anew, the shorter way, up", 79, -30, new(0, 0), new(0, 24) },
        { "a slide goes on a little past where a rise would be shorter", 79, -30, new(23, 0), new(25, 0) },
        { "but not beyond keeping the ship under the middle", 76, -30, new(25, 0), new(0, 24) },
        { "a rise goes on a little past where a slide would be shorter", 83, -30, new(0, 24), new(0, 24) },
        { "until the slide is shorter by more than the margin", 85, -30, new(0, 24), new(19, 0) },
        { "a plate that cannot sink starts to slide only short of the limit", 80, -42, new(0, 0), new(0, 0) },
        { "and one sliding slides up to the limit", 80, -42, new(22, 0), new(24, 0) },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_plate_keeps_the_way_it_moved_while_the_other_is_about_as_short(
        string why, float left, float shipY, Vector2 last, Vector2 move)
    {
        Rect[] plates = [new(0, 0, 100, 40), new(left, 20, 100, 40)];
        Vector2[] ships = [new(50, -40), new(left + 50, shipY)];
        var moves = PlateStack.Moves(plates, ships, [Vector2.Zero, last], Gap, MaxShift, MaxLift, Hold);
        Assert.True(moves[1] == move, $"{why}: {moves[1]} where {move} was wanted.");
    }
}
