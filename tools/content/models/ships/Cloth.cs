namespace Lanfan.Content;

/// <summary>A sail or a flag: a curved sheet that is seen from both sides and moves in the wind.</summary>
/// <param name="Point">The sheet by its place: x runs across it and y up, both from 0 to 1.</param>
/// <param name="Sway">How far the wind moves it at a place.</param>
/// <param name="ColorOf">The colour of a panel, by column and row.</param>
internal sealed record Cloth(Func<Vector2, Vector3> Point, Func<Vector2, Vector3> Sway, Func<int, int, Color> ColorOf)
{
    /// <summary>
    /// Light shines through cloth, so it is shaded as if it leaned this much towards the sky: as the engine shades a
    /// sheet.
    /// </summary>
    private const float Translucence = 0.55f;

    private static readonly Color Weathered = new(0.84f, 0.79f, 0.69f);

    /// <param name="asSheet">
    /// Whether it is one sheet that is drawn from both sides (see <see cref="Mesh.TwoSidedTriangles"/>), which lights
    /// its back as the second side would be lit; otherwise each side has faces of its own.
    /// </param>
    public void AddTo(MeshBuilder mesh, int columns, int rows, bool asSheet = false) =>
        AddTo(mesh, EvenCuts(columns), EvenCuts(rows), asSheet);

    /// <summary>The same with panels between given cuts across and up, each running from 0 to 1.</summary>
    /// <inheritdoc cref="AddTo(MeshBuilder, int, int, bool)" path="/param"/>
    public void AddTo(MeshBuilder mesh, float[] across, float[] up, bool asSheet = false)
    {
        var wasSheet = mesh.IsTwoSided;
        mesh.IsTwoSided = asSheet;
        for (var row = 0; row < up.Length - 1; row++)
        {
            for (var column = 0; column < across.Length - 1; column++)
            {
                var (low, high) = (new Vector2(across[column], up[row]), new Vector2(across[column + 1], up[row + 1]));
                Vector2[] places = [low, new(low.X, high.Y), high, new(high.X, low.Y)];
                AddPanel(mesh, places, ColorOf(column, row), side: 1, lean: asSheet ? 0 : Translucence);
                if (!asSheet)
                    AddPanel(mesh, [places[0], places[3], places[2], places[1]], ColorOf(column, row), -1, Translucence);
            }
        }

        mesh.IsTwoSided = wasSheet;
    }

    private static float[] EvenCuts(int panels) =>
        [.. Enumerable.Range(0, panels + 1).Select(cut => (float)cut / panels)];

    /// <summary>
    /// Darker and warmer towards the foot and the sides, which sets each sail off from the one behind.
    /// </summary>
    private static Color WeatheringAt(Vector2 place)
    {
        var (aside, low) = (place.X * 2 - 1, 1 - place.Y);
        return Color.Lerp(Color.White, Weathered, 0.6f * aside * aside + 0.4f * low * low);
    }

    private void AddPanel(MeshBuilder mesh, Vector2[] places, Color color, int side, float lean)
    {
        var first = mesh.Vertices.Length;
        foreach (var place in places)
        {
            var normal = (NormalAt(place) * side + Vector3.UnitY * lean).Normalized();
            mesh.Add(new Vertex(Point(place), normal, color * WeatheringAt(place), Sway: Sway(place)));
        }

        // Where two corners meet, as at the head of a three-cornered sail, one of the two triangles has no area.
        ConnectUnlessFlat(mesh, first, first + 1, first + 2);
        ConnectUnlessFlat(mesh, first, first + 2, first + 3);
    }

    private static void ConnectUnlessFlat(MeshBuilder mesh, int a, int b, int c)
    {
        var (pa, pb, pc) = (mesh.Vertices[a].Position, mesh.Vertices[b].Position, mesh.Vertices[c].Position);
        if (pa != pb && pb != pc && pc != pa)
            mesh.Connect(a, b, c);
    }

    private Vector3 NormalAt(Vector2 place)
    {
        // Taken a little way in from the edges, where a three-cornered sail has no width.
        const float Step = 0.02f;
        place = Vector2.Clamp(place, new Vector2(Step), new Vector2(1 - 2 * Step));
        var here = Point(place);
        var (across, up) = (Point(place + Vector2.UnitX * Step) - here, Point(place + Vector2.UnitY * Step) - here);
        return Vector3.Cross(up.Normalized(), across.Normalized()).Normalized();
    }
}
