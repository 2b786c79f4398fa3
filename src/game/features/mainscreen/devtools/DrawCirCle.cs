namespace module.main;

/// <summary>Draws a circle in the horizontal plane around its node, starting at the node's forward direction.</summary>
public sealed class DrawCirCle : Component
{
    public const int PointCount = 181;
    public const float DegreesPerPoint = 2;

    /// <summary>The dot of a line that the node did not bring: the one of the map's routes.</summary>
    public const string DotSprite = "map_route_dot";

    public WorldLine Line = null!;

    [Setting]
    public int Radius = 1;

    public void SetRadius(int r) => Radius = r;

    protected override void OnCreate()
    {
        if (Node.Get<WorldLine>() is { } line)
        {
            Line = line;
        }
        else
        {
            Line = Node.Add<WorldLine>();
            Line.Sprite = Assets.Exists<Sprite>(DotSprite) ? Assets.Get<Sprite>(DotSprite) : null;
            Line.Spacing = 2;
        }

        Line.Width = 1;
    }

    protected override void OnUpdate()
    {
        var centre = Node.Position;
        var forward = Node.Forward;
        var points = Line.Points;
        points.Clear();
        for (var i = 0; i < PointCount; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(i * DegreesPerPoint));
            points.Add(centre + (Vector3.Transform(forward, turn) * Radius));
        }
    }
}
