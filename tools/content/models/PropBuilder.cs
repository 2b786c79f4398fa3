/*
 * Turns a model's list of parts into a mesh by recursion: Build places what BuildPart makes, and
 * BuildPart hands a nested model to BuildProp, which looks it up and calls Build again. Solids are
 * laid out at size 1 with their foot at y = 0 and stretched to their size, and Build then scales,
 * turns and moves them as parts. The nested calls share the entered set, which stops a model that
 * contains itself.
 */
namespace Lanfan.Content;

/// <summary>Joins simple solids, and other props, into one mesh. Each part stands on its <c>at</c> point.</summary>
internal sealed class PropBuilder(ModelLibrary library)
{
    private const int MostSides = 48;

    private static readonly string[] Placement = ["at", "turn", "scale", "mirror"];

    /// <summary>Each shape with the fields that it takes beside its size and placement.</summary>
    private static readonly Dictionary<string, string[]> Shapes = new()
    {
        ["box"] = ["color"],
        ["ball"] = ["color", "sides"],
        ["roof"] = ["color", "ridge"],
        ["cylinder"] = ["color", "topColor", "sides", "top", "rough", "seed"],
        ["cone"] = ["color", "sides", "rough", "seed"],
        ["halo"] = ["color", "sides", "core", "rough", "seed"],
        ["model"] = [],
    };

    private readonly HashSet<string> entered = [];

    public Mesh Build(Yaml parts)
    {
        var whole = new MeshBuilder();
        foreach (var part in parts.Items)
        {
            var mesh = BuildPart(part);
            // The order matters: the scale works along the part's own axes, then comes the turn,
            // and the move is last so that neither of them shifts the at point.
            var shape = Matrix4x4.CreateScale(part["scale"]?.Extent() ?? Vector3.One)
                * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(part["turn"]?.Vector3() ?? default));
            foreach (var place in PlacesOf(part))
            {
                whole.Transform = shape * Matrix4x4.CreateTranslation(place);
                whole.AddMesh(mesh);
                if (part["mirror"]?.Bool() != true)
                    continue;

                // The mirror comes after the move, so it reflects across the x = 0 plane of the
                // whole model: a part at x = 3 gets its twin at x = -3.
                whole.Transform *= Matrix4x4.CreateScale(-1, 1, 1);
                whole.AddMesh(mesh);
            }
        }

        return whole.Build();
    }

    /// <summary>One point, or a list of points for as many copies.</summary>
    private static IEnumerable<Vector3> PlacesOf(Yaml part) => part["at"] switch
    {
        null => [Vector3.Zero],
        { IsList: true, Items: [{ IsList: true }, ..] } many => many.Items.Select(place => place.Vector3()),
        var one => [one.Vector3()],
    };

    /// <summary>The rim of a round shape of size 1, clockwise from above. The same seed gives the same dents.</summary>
    private static Vector3[] RimOf(Yaml part)
    {
        var sides = part["sides"]?.Count(3, MostSides) ?? 8;
        var roughness = part["rough"]?.Fraction() ?? 0;
        var dents = new Random(part["seed"]?.Int() ?? 0);
        return [.. Enumerable.Range(0, sides).Select(side =>
        {
            // The half step turns a flat side towards z: four sides have corners at 45, 135, 225
            // and 315 degrees, a square in line with the axes. The radius is at most 0.5, and a
            // rough of 0.2 keeps it between 0.4 and 0.5.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (side + 0.5f) / sides);
            return new Vector3(sin, 0, cos) * (1 - roughness * dents.NextSingle()) / 2;
        })];
    }

    private static void AddRound(MeshBuilder mesh, Yaml part, Color color, float top)
    {
        var foot = RimOf(part);
        // The head is made from the foot's own points, so a rough cylinder has the same dents
        // above and below. A top below 1 narrows it, one above 1 widens it.
        Vector3[] head = [.. foot.Select(point => point * top + Vector3.UnitY)];
        var topColor = part["topColor"]?.Color() ?? color;
        for (var i = 0; i < foot.Length; i++)
        {
            var next = (i + 1) % foot.Length;
            // Only a cone comes with 0, since Length starts at 0.01. Its head points would all
            // meet at the tip, so each side is a triangle and there is no lid.
            if (top == 0)
            {
                mesh.AddFace(color, foot[i], foot[next], Vector3.UnitY);
                continue;
            }

            mesh.AddFace(color, foot[i], foot[next], head[next], head[i]);
            mesh.AddFace(topColor, Vector3.UnitY, head[i], head[next]);
        }

        // The rim runs in the order of a face seen from above; the foot is seen from below and
        // needs the reverse.
        mesh.AddFace(color, [.. foot.Reverse()]);
    }

    /// <summary>A level patch that fades out from its core to its rim.</summary>
    private static void AddHalo(MeshBuilder mesh, Yaml part, Color color)
    {
        var rim = RimOf(part);
        var core = part["core"]?.Fraction() ?? 0.5f;
        for (var i = 0; i < rim.Length; i++)
        {
            var next = (i + 1) % rim.Length;
            var (inner, innerNext) = (Corner(rim[i] * core, color), Corner(rim[next] * core, color));
            // The rim keeps the colour and gives up only its alpha, so the fade runs from the core
            // outwards and the middle stays even.
            var (outer, outerNext) = (Corner(rim[i], color.WithAlpha(0)), Corner(rim[next], color.WithAlpha(0)));
            mesh.Connect(Corner(Vector3.Zero, color), inner, innerNext);
            mesh.Connect(inner, outer, outerNext);
            mesh.Connect(inner, outerNext, innerNext);
        }

        int Corner(Vector3 at, Color shade) => mesh.Add(new Vertex(at, Vector3.UnitY, shade));
    }

    /// <summary>A ridge along z: 1 gives gables, less gives hips, 0 a pyramid.</summary>
    private static void AddRoof(MeshBuilder mesh, Color color, float ridge)
    {
        Vector3 backLeft = new(-0.5f, 0, -0.5f), frontLeft = new(-0.5f, 0, 0.5f);
        Vector3 backRight = new(0.5f, 0, -0.5f), frontRight = new(0.5f, 0, 0.5f);
        // A ridge of 1 ends at z = -0.5 and 0.5, right above the foot's edges, so the ends stand
        // upright; one of 0.4 ends at -0.2 and 0.2, and they slope.
        Vector3 back = new(0, 1, -ridge / 2), front = new(0, 1, ridge / 2);
        mesh.AddFace(color, backLeft, frontLeft, front, back);
        mesh.AddFace(color, frontRight, backRight, back, front);
        mesh.AddFace(color, backRight, backLeft, back);
        mesh.AddFace(color, frontLeft, frontRight, front);
        mesh.AddFace(color, backLeft, backRight, frontRight, frontLeft);
    }

    private Mesh BuildPart(Yaml part)
    {
        // The first field that names a shape decides; its value is the size or, for a model, the
        // address.
        var shape = part.Fields.FirstOrDefault(field => Shapes.ContainsKey(field.Name))
            ?? throw part.Error($"A part needs one of {string.Join(", ", Shapes.Keys)}.");
        part.Allow([shape.Name, .. Placement, .. Shapes[shape.Name]]);
        if (shape.Name == "model")
            return BuildProp(shape.Value);

        var color = part.Need("color").Color();
        var mesh = new MeshBuilder { Transform = Matrix4x4.CreateScale(shape.Value.Extent()) };
        switch (shape.Name)
        {
            case "box":
                mesh.AddBox(Vector3.UnitY / 2, Vector3.One, color);
                break;
            case "ball":
                mesh.AddBall(Vector3.UnitY / 2, Vector3.One, color, part["sides"]?.Count(3, MostSides) ?? 8);
                break;
            case "roof":
                AddRoof(mesh, color, part["ridge"]?.Fraction() ?? 1);
                break;
            case "halo":
                AddHalo(mesh, part, color);
                break;
            default:
                AddRound(mesh, part, color, shape.Name == "cone" ? 0 : part["top"]?.Length() ?? 1);
                break;
        }

        return mesh.Build();
    }

    /// <summary>The mesh of the prop of an address.</summary>
    public Mesh BuildProp(Yaml address)
    {
        var source = library.Find(address);
        if (source["hull"] is not null)
            throw address.Error("A ship cannot be a part of another model.");

        // An address is held only while its parts are being built, so a prop may appear many times
        // side by side, but not within itself.
        if (!entered.Add(address.Text))
            throw address.Error($"The model \"{address.Text}\" contains itself.");

        var mesh = Build(source.Need("parts"));
        entered.Remove(address.Text);
        return mesh;
    }
}
