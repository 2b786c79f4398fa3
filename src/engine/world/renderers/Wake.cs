/*
 * Keeps a short history of places and draws it as a ribbon that widens and fades with age. Each
 * late update drops spent marks, moves the head to the node and at intervals stores it as a mark.
 * Drawing rebuilds the ribbon from the marks and ends it at the head. Enabling or a jump empties
 * the history.
 */
namespace Lanfan.Engine;

/// <summary>The spreading trail of foam that a node leaves on the water. Put it at a ship's bow.</summary>
public sealed class Wake : Renderer
{
    private const int MostMarks = 16;
    private const float MarksInLifetime = 10;

    /// <summary>A node that moves faster than this has been put somewhere else, and leaves no trail.</summary>
    private const float JumpSpeed = 1500;

    private const float AboveWater = 0.15f;

    private static readonly Shader Foam = Shader.Embedded<Wake>("card", "wake");

    private readonly MeshBuilder ribbon = new();

    /// <summary>Where the node has been, oldest first.</summary>
    private readonly List<Mark> marks = new(MostMarks);

    private Mark head;

    /// <summary>The width at the bow and at the end of the trail, in the node's units.</summary>
    [Setting]
    public Vector2 Width { get; set; } = new(6, 26);

    /// <summary>Seconds until the foam has gone.</summary>
    [Setting]
    public float Lifetime { get; set; } = 2.4f;

    [Setting]
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The path since the oldest mark is at least as long as the straight line to it, so this reach
    /// holds in turns too.
    /// </summary>
    public override Box Bounds => marks is [var oldest, ..]
        ? Box.Around(head.Place, head.Travelled - oldest.Travelled + Width.Y * Node.WorldScale.X)
        : Box.Around(head.Place, 0);

    protected internal override DrawPass Pass => DrawPass.Surface;

    protected internal override void Draw(WorldPainter painter)
    {
        if (marks.Count == 0)
            return;

        ribbon.Clear();
        var scale = Node.WorldScale.X;
        foreach (var mark in marks)
            AddRung(mark, scale);

        AddRung(head, scale);
        painter.Use(Foam, Blend.Transparent, twoSided: true);
        painter.Draw(ribbon, Matrix4x4.Identity);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartAfresh();
    }

    protected override void OnLateUpdate()
    {
        // The oldest mark stays until the next one has faded too, as the strip between them still
        // shows.
        while (marks.Count > 0 && AgeOf(marks is [_, var second, ..] ? second : head) >= 1)
            marks.RemoveAt(0);

        var place = Node.Position with { Y = AboveWater };
        var step = Vector3.Distance(place, head.Place);
        // At 60 updates a second, a step above 25 units is a jump.
        if (step > JumpSpeed * Time.Delta)
        {
            StartAfresh();
        }
        else if (step > 0)
        {
            // While the node rests, the head keeps its old time, so the foam at the bow fades as
            // well.
            head = new Mark(place, Node.Right, Time.Now, head.Travelled + step);
            if (marks.Count < MostMarks && (marks.Count == 0 || AgeOf(marks[^1]) > 1 / MarksInLifetime))
                marks.Add(head);
        }
    }

    private void StartAfresh()
    {
        marks.Clear();
        head = new Mark(Node.Position with { Y = AboveWater }, Node.Right, Time.Now, 0);
    }

    private float AgeOf(in Mark mark) => MathF.Min(1, (float)(Time.Now - mark.Time) / Lifetime);

    private void AddRung(in Mark mark, float scale)
    {
        var age = AgeOf(mark);
        // Widens fast at first: at age 0.25 the root is 0.5, so widths 6 and 26 give 16, or 8 a
        // side at scale 1.
        var side = mark.Right * float.Lerp(Width.X, Width.Y, MathF.Sqrt(age)) * scale / 2;
        var color = Color.WithAlpha(Color.A * (1 - age));
        var along = mark.Travelled / scale;
        var left = ribbon.Add(new Vertex(mark.Place - side, Vector3.UnitY, color, new Vector2(-1, along)));
        var right = ribbon.Add(new Vertex(mark.Place + side, Vector3.UnitY, color, new Vector2(1, along)));
        if (left == 0)
            return;

        // Joins the rung to the two corners before it: the second rung adds triangles 0, 2, 3 and
        // 0, 3, 1.
        ribbon.Connect(left - 2, left, right);
        ribbon.Connect(left - 2, right, right - 2);
    }

    private readonly record struct Mark(Vector3 Place, Vector3 Right, double Time, float Travelled);
}
