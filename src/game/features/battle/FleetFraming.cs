namespace module.battle;

/// <summary>
/// Keeps both fleets in the camera's view at every shape of the window. The camera stays where the scene puts it,
/// tilts a little up or down and widens its view, never narrows it, until every ship at rest lies between the turn bar
/// and the buttons, under the head and over the own ships' cards, with room beside it for its numbers and above it,
/// inside the window, for their whole rise, which may pass over the head. A window in which the scene's own view holds
/// all that sees the scene as it was set, as an ordinary fight of a few ships does.
/// </summary>
public sealed class FleetFraming : Component
{
    /// <summary>
    /// Interface units kept free beside a ship's centre for its numbers: their sideways spread of 50 and half the
    /// widest, a critical hit's two signs (120) and five of its widest digit (187.5), which comes at one and a half
    /// times its 307. No hit or repair reaches the hundred thousand from which a number is shortened with a unit: the
    /// strongest blueprint hits 6400 and crits at 1.9 times its hit, and what captains, gear and collections add is a
    /// few thousand. A repair's widest, 207 at up to 1.2 times, is narrower.
    /// </summary>
    public const float NumberHalfWidth = 281;

    /// <summary>
    /// Interface units kept inside the window above a ship's centre: a repair's number, the highest of them, rises 270,
    /// a second one starts 50 higher and each is 65 tall; the enemy's bar with its buffs stands below that.
    /// </summary>
    public const float NumberReach = 360;

    /// <summary>What a ship's roll on the waves may add to its box at rest, of its size on each side.</summary>
    private const float RollMargin = 0.08f;

    /// <summary>The narrowest band of the view, of its half, left for a ship when the interface takes nearly all.</summary>
    private const float LeastBand = 0.05f;

    private const float WidestView = 150;

    /// <summary>How far, in degrees, the camera may tilt from the scene's own to frame the fleets, and in what steps.</summary>
    private const float MostTilt = 12;

    private const float TiltStep = 0.5f;

    /// <summary>How much less widening a further tilt must need to be taken, so that a tilt is never taken for nothing.</summary>
    private const float TiltGain = 0.01f;

    private readonly Dictionary<BattleShipBase, (Box Body, Vector3 Centre)> atRest = [];
    private Camera? camera;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private float sceneView;
    private (Vector2 Screen, int Ships) framed;

    /// <summary>The controller whose fleets are framed.</summary>
    public BattleControls? Controls { get; set; }

    /// <summary>Takes the camera's place and view as the scene sets them; the view only widens from there.</summary>
    public void Take(Camera view)
    {
        camera = view;
        restPosition = view.Node.Position;
        restRotation = view.Node.Rotation;
        sceneView = view.FieldOfView;
        framed = default;
    }

    // The camera outlives the scene: it keeps the scene's own view, not a widened one. The next scene sets its turn.
    protected override void OnDestroy()
    {
        if (camera is { IsDestroyed: false } view)
            view.FieldOfView = sceneView;
    }

    protected override void OnLateUpdate()
    {
        if (camera is not { IsDestroyed: false } || Controls is not { UI: { } ui } controls)
            return;

        // Ships come in as their models load; each is measured once, at its seat, and the view is worked out again
        // only when a ship has come or the window has changed.
        var screen = camera.PixelSize;
        var count = controls.PlayerList.Count + controls.EnemyList.Count;
        if (framed == (screen, count))
            return;

        framed = (screen, count);
        var ships = controls.PlayerList.Values.Concat(controls.EnemyList.Values).ToList();
        foreach (var ship in ships.Where(ship => !atRest.ContainsKey(ship)))
        {
            if (MeasureAtRest(ship) is { } rest)
                atRest[ship] = rest;
        }

        (camera.FieldOfView, camera.Node.Rotation) = ViewFor(ui, screen, ships);
    }

    /// <summary>
    /// A ship's hull and rig and its centre, taken once while it rides at its seat before the fight: what it does
    /// later (a hit, a sinking) does not move the camera.
    /// </summary>
    private static (Box Body, Vector3 Centre)? MeasureAtRest(BattleShipBase ship)
    {
        var meshes = ship.Node.GetAllInChildren<MeshRenderer>().Where(mesh => mesh.Node.IsActive && mesh.Mesh is not null)
            .ToList();
        if (meshes.Count == 0)
            return null;

        var box = meshes.Select(mesh => mesh.Bounds).Aggregate((all, one) => all.Including(one));
        var margin = (box.Max - box.Min) * RollMargin;
        return (new Box(box.Min - margin, box.Max + margin), ship.GetHpPosition().Position);
    }

    /// <summary>
    /// The view and the tilt that frame the fleets: of the tilts up or down from the scene's own, the one that needs the
    /// least widening, the scene's own where it needs none.
    /// </summary>
    private (float View, Quaternion Rotation) ViewFor(BattleUI ui, Vector2 screen, List<BattleShipBase> ships)
    {
        // The free part of the screen, in pixels from its lower left corner, and what an interface unit is there.
        var left = Edge(ui.AreaOf("Left"), box => box.Right, 0);
        var right = Edge(ui.AreaOf("Right"), box => box.X, screen.X);
        var top = Edge(ui.AreaOf("Top"), box => box.Y, screen.Y);
        var bottom = Edge(ui.AreaOf("Down"), box => box.Top, 0);
        var perUnit = ui.UICanvas is { } canvas ? UiSpace.ScreenBounds(canvas).Height / MathF.Max(1, canvas.Rect.Height) : 1;
        var spread = NumberHalfWidth * perUnit;
        var body = (left, right, bottom, top);
        var numbers = (left + spread, right - spread, bottom, screen.Y - (NumberReach * perUnit));
        var aspect = screen.X / screen.Y;
        var scene = MathF.Tan(float.DegreesToRadians(sceneView) / 2);
        var rests = ships.Where(atRest.ContainsKey).Select(ship => atRest[ship]).ToList();

        float NeededAt(Quaternion rotation)
        {
            var needed = scene;
            foreach (var rest in rests)
            {
                foreach (var corner in Corners(rest.Body))
                    needed = MathF.Max(needed, Needed(corner, rotation, body, screen, aspect));

                // The numbers and the bar rise from the ship's centre by interface units, which do not grow with the view.
                needed = MathF.Max(needed, Needed(rest.Centre, rotation, numbers, screen, aspect));
            }

            return needed;
        }

        var (best, bestRotation) = (NeededAt(restRotation), restRotation);
        for (var step = 1; step * TiltStep <= MostTilt; step++)
        {
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(side * step * TiltStep));
                var rotation = restRotation * tilt;
                var needed = NeededAt(rotation);
                if (needed < best * (1 - TiltGain))
                    (best, bestRotation) = (needed, rotation);
            }
        }

        return (MathF.Min(WidestView, float.RadiansToDegrees(2 * MathF.Atan(best))), bestRotation);
    }

    /// <summary>
    /// The tangent of half the vertical view at which a point of the world shows inside a band of the screen, as seen
    /// from the camera's place at rest turned as given.
    /// </summary>
    private float Needed(
        Vector3 point, Quaternion rotation, (float Left, float Right, float Bottom, float Top) band, Vector2 screen,
        float aspect)
    {
        var seen = Vector3.Transform(point - restPosition, Quaternion.Conjugate(rotation));
        if (seen.Z <= 0)
            return float.PositiveInfinity;

        var (x, y) = (seen.X / (seen.Z * aspect), seen.Y / seen.Z);
        var across = x >= 0 ? x / Toward(band.Right, screen.X, 1) : x / Toward(band.Left, screen.X, -1);
        var upright = y >= 0 ? y / Toward(band.Top, screen.Y, 1) : y / Toward(band.Bottom, screen.Y, -1);
        return MathF.Max(across, upright);
    }

    /// <summary>
    /// Where an edge of the band lies from the middle of the screen, as a share of its half, on the side given; never
    /// less than a sliver, so that a band that the interface takes whole still frames the fleets somewhere.
    /// </summary>
    private static float Toward(float edge, float length, int side)
    {
        var share = (2 * edge / length) - 1;
        return side > 0 ? MathF.Max(LeastBand, share) : MathF.Min(-LeastBand, share);
    }

    private static float Edge(Node? area, Func<Rect, float> side, float fallback) =>
        area is { IsActive: true } ? side(UiSpace.ScreenBounds(area)) : fallback;

    private static IEnumerable<Vector3> Corners(Box box)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z);
    }
}
