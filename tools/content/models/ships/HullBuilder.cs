namespace Lanfan.Content;

/// <summary>Builds the starboard half of a hull with its decks, castles, guns and oars.</summary>
internal sealed class HullBuilder(ShipPlan plan, ShipDetail detail)
{
    /// <summary>The level down to which the hull is built: enough to stay covered when the ship rocks.</summary>
    private const float Bottom = -0.4f;

    private const float RailWidth = 0.42f;
    private const float BulwarkHeight = 0.75f;
    private const int DeckPlanks = 3;

    /// <summary>How far ports and windows stand off the planks, so that both do not fight for a pixel.</summary>
    private const float Proud = 0.09f;

    private static readonly Color Iron = Color.Parse("#2a2d35");
    private static readonly Color Opening = Color.Parse("#1d1410");
    private static readonly Color Lamplight = Color.Parse("#ffe9a3");

    private readonly MeshBuilder mesh = new();
    private readonly HullForm hull = plan.Hull;
    private readonly Livery livery = plan.Livery;
    private readonly bool isOutline = detail is ShipDetail.Outline or ShipDetail.Shadow;
    private readonly bool isFull = detail == ShipDetail.Full;

    /// <summary>A line along the ship, by station.</summary>
    private delegate Vector3 Line(float station);

    public Mesh BuildStarboard()
    {
        var stations = StationsBetween(0, 1);
        var lower = Bottom;
        foreach (var (upper, color) in Strakes())
        {
            var (from, to) = (lower, upper);
            AddWall(stations, station => hull.Side(station, from), station => hull.Side(station, to), color);
            lower = upper;
        }

        AddDeck(stations, station => hull.Side(station, 1));
        for (var i = 0; i < plan.Castles.Count; i++)
            AddCastle(plan.Castles[i], plan.CastleHeight((plan.Castles[i].From + plan.Castles[i].To) / 2, count: i));

        if (isOutline)
            return mesh.Build();

        foreach (var (station, level) in plan.Ports())
            AddGun(station, level, withBarrel: isFull);

        for (var i = 0; i < plan.Oars; i++)
            AddOar(float.Lerp(0.24f, 0.78f, (i + 0.5f) / plan.Oars));

        if (isFull && plan.Castles.Any(castle => castle.From == 0))
            AddLantern();

        return mesh.Build();
    }

    private static Vector3 Middle(Vector3 point) => point with { X = 0 };

    /// <summary>The bands of planking from the bottom up, each with the level at which it ends.</summary>
    private IEnumerable<(float Level, Color Color)> Strakes()
    {
        if (detail == ShipDetail.Far)
        {
            // The bands of the guns' decks, which are what the eye knows a hull by from afar.
            var band = 0.15f / MathF.Pow(plan.GunDecks, 0.5f);
            for (var deck = plan.GunDecks - 1; deck >= 0; deck--)
            {
                yield return (plan.GunLevel(deck) - band, livery.Hull);
                yield return (plan.GunLevel(deck) + band, livery.Stripe);
            }
        }

        if (isFull)
        {
            yield return (0.1f, livery.Hull.Shaded(0.62f));
            var halfBand = 0.15f / MathF.Pow(plan.GunDecks, 0.5f);
            if (plan.GunDecks == 1)
                yield return (0.3f, livery.Hull.Shaded(0.88f));

            for (var deck = plan.GunDecks - 1; deck >= 0; deck--)
            {
                yield return (plan.GunLevel(deck) - halfBand, livery.Hull);
                yield return (plan.GunLevel(deck) + halfBand, livery.Stripe);
            }

            yield return (plan.GunLevel(0) + halfBand + 0.05f, livery.Trim);
        }

        yield return (1, livery.Hull);
    }

    /// <summary>Stations lie closer together towards the ends, where the hull bends most.</summary>
    private float[] StationsBetween(float from, float to)
    {
        float[] all = detail switch
        {
            ShipDetail.Full => [0.08f, 0.19f, 0.34f, 0.52f, 0.67f, 0.79f, 0.88f, 0.95f],
            ShipDetail.Far => [0.15f, 0.45f, 0.75f, 0.91f],
            _ => [0.2f, 0.5f, 0.75f, 0.9f],
        };
        return [from, .. all.Where(station => station > from && station < to), to];
    }

    /// <summary>A band of the side between two lines, closed across both ends.</summary>
    private void AddWall(float[] stations, Line lower, Line upper, Color color)
    {
        AddStrip(stations, lower, upper, color);
        var (aft, fore) = (stations[0], stations[^1]);
        mesh.AddFace(color, Middle(lower(aft)), Middle(upper(aft)), upper(aft), lower(aft));
        mesh.AddFace(color, lower(fore), upper(fore), Middle(upper(fore)), Middle(lower(fore)));
    }

    /// <summary>
    /// Faces between two lines: outwards if the second lies above the first, upwards if it lies inboard.
    /// </summary>
    private void AddStrip(float[] stations, Line first, Line second, Color color)
    {
        foreach (var (aft, fore) in stations.Zip(stations.Skip(1)))
            mesh.AddFace(color, first(aft), second(aft), second(fore), first(fore));
    }

    /// <summary>The rail along an edge, the bulwark inside it and the planks between.</summary>
    private void AddDeck(float[] stations, Line edge)
    {
        if (isOutline)
        {
            AddStrip(stations, edge, station => Middle(edge(station)), livery.Deck);
            return;
        }

        AddStrip(stations, edge, Inner, livery.Trim);
        if (!isFull)
        {
            // Seen from afar the deck lies level with the rail.
            AddStrip(stations, Inner, station => Middle(Inner(station)), livery.Deck);
            return;
        }

        AddStrip(stations, Inner, station => Plank(station, 0), livery.Hull);

        for (var plank = 0; plank < DeckPlanks; plank++)
        {
            var color = livery.Deck.Shaded(plank % 2 == 0 ? 1 : 0.93f);
            AddStrip(stations, station => Plank(station, plank), station => Plank(station, plank + 1), color);
        }

        foreach (var end in (float[])[stations[0], stations[^1]])
        {
            var rail = edge(end);
            if (rail.X < RailWidth)
                continue;

            var centre = new Vector3(rail.X / 2, rail.Y, rail.Z + (end == stations[0] ? RailWidth : -RailWidth) * 0.6f);
            var board = new Vector3(rail.X - RailWidth, BulwarkHeight, 0.1f);
            mesh.AddBox(new Vector3(board.X / 2, rail.Y - board.Y / 2, centre.Z), board, livery.Hull);
            mesh.AddBox(centre, new Vector3(rail.X, 0.2f, RailWidth * 1.5f), livery.Trim);
        }

        Vector3 Inner(float station) => edge(station) with { X = MathF.Max(0, edge(station).X - RailWidth) };

        Vector3 Plank(float station, int seam)
        {
            var side = Inner(station) - Vector3.UnitY * BulwarkHeight;
            return Vector3.Lerp(side, Middle(side), (float)seam / DeckPlanks);
        }
    }

    private void AddCastle(Castle castle, float floor)
    {
        var stations = StationsBetween(castle.From, castle.To);
        if (isOutline)
        {
            AddWall(stations, At(0), At(1), livery.Hull);
            AddDeck(stations, At(1));
            return;
        }

        // Its ends reach down to the deck that it stands on, inside the bulwark.
        foreach (var end in new[] { castle.From, castle.To }.Where(station => isFull && station is > 0 and < 1))
        {
            var corner = At(0)(end);
            var centre = new Vector3((corner.X - RailWidth) / 2, corner.Y - BulwarkHeight / 2, corner.Z);
            mesh.AddBox(centre, new Vector3(corner.X - RailWidth, BulwarkHeight, 0.1f), livery.Hull);
        }

        // Far away the thin trim at its foot is left out.
        if (isFull)
            AddWall(stations, At(0), At(0.1f), livery.Trim);

        AddWall(stations, At(isFull ? 0.1f : 0), At(0.75f), livery.Stripe);
        AddWall(stations, At(0.75f), At(1), livery.Hull);
        AddDeck(stations, At(1));
        AddWindows(castle, At(0.25f), At(0.62f));

        Line At(float part) => station => hull.Side(station, 1, floor + castle.Height * part);
    }

    private void AddWindows(Castle castle, Line sill, Line lintel)
    {
        const float Spacing = 2.6f;
        const float Width = 1.1f;

        var count = (int)((castle.To - castle.From) * hull.Length / Spacing);
        for (var i = 0; i < count; i++)
            AddPanel(sill, lintel, float.Lerp(castle.From, castle.To, (i + 0.5f) / count), Width, Lamplight);

        // The gallery across the stern.
        var (low, high) = (sill(castle.From) - Vector3.UnitZ * Proud, lintel(castle.From) - Vector3.UnitZ * Proud);
        foreach (var (from, to) in ((float, float)[])[(0.06f, 0.38f), (0.5f, 0.82f)])
            mesh.AddFace(Lamplight, Across(low, from), Across(high, from), Across(high, to), Across(low, to));

        static Vector3 Across(Vector3 side, float part) => side with { X = side.X * part };
    }

    /// <summary>A patch on the side, between two lines and around a station.</summary>
    private void AddPanel(Line lower, Line upper, float station, float width, Color color)
    {
        var half = width / 2 / hull.Length;
        var lift = Vector3.UnitX * Proud;
        AddStrip([station - half, station + half], at => lower(at) + lift, at => upper(at) + lift, color);
    }

    private void AddGun(float station, float level, bool withBarrel)
    {
        const float PortSize = 1.05f;

        var half = PortSize / 2 / hull.Side(station, 1).Y;
        AddPanel(at => hull.Side(at, level - half), at => hull.Side(at, level + half), station, PortSize, Opening);
        if (!withBarrel)
            return;

        var port = hull.Side(station, level);
        mesh.AddRod(port, port + Vector3.UnitX * ShipPlan.BarrelLength, 0.34f, 0.28f, Iron, sides: 4);
    }

    /// <summary>An oar that sweeps to and fro with the wind's beat.</summary>
    private void AddOar(float station)
    {
        var pivot = hull.Side(station, 0.6f);
        var tip = new Vector3(pivot.X + hull.Beam * 0.75f, -0.1f, pivot.Z - 1.2f);
        var neck = Vector3.Lerp(pivot, tip, 0.68f);
        var oar = new MeshBuilder();
        var blade = Vector3.UnitZ * 0.42f;
        if (isFull)
        {
            oar.AddRod(pivot, neck, 0.17f, 0.17f, livery.Deck, sides: 3);
            oar.AddFace(livery.Mark, neck + blade / 2, tip + blade, tip - blade, neck - blade / 2);
        }
        else
        {
            // Far away the loom, under a pixel thick, is a strip that faces the sky and meets the blade.
            var loom = Vector3.UnitZ * 0.17f;
            oar.AddFace(livery.Deck, pivot + loom, neck + blade / 2, neck - blade / 2, pivot - loom);
            oar.AddFace(livery.Mark, neck + blade / 2, tip + blade, tip - blade, neck - blade / 2);
        }

        var first = mesh.Vertices.Length;
        foreach (var vertex in oar.Vertices)
        {
            var outwards = (vertex.Position.X - pivot.X) / (tip.X - pivot.X);
            mesh.Add(vertex with { Sway = new Vector3(0, 0.2f, 0.45f) * outwards });
        }

        for (var i = 0; i < oar.Indices.Length; i += 3)
            mesh.Connect(first + oar.Indices[i], first + oar.Indices[i + 1], first + oar.Indices[i + 2]);
    }

    private void AddLantern()
    {
        var corner = hull.Side(0, 1, plan.CastleHeight(0));
        var foot = corner with { X = corner.X * 0.85f };
        mesh.AddRod(foot, foot + Vector3.UnitY * 1.3f, 0.25f, 0.55f, Lamplight, sides: 4);
        mesh.AddRod(foot + Vector3.UnitY * 1.3f, foot + Vector3.UnitY * 2, 0.68f, 0, livery.Trim, sides: 4);
    }
}
