namespace Lanfan.Engine;

/// <summary>
/// Looks along its node's z axis and draws the world onto the screen. Screen points are pixels from the bottom left,
/// viewport points run from 0 to 1 likewise, and the z of both is the distance in front of the camera. The
/// conversions need no window, and work while the camera is switched off.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The node tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>The running camera whose node has <see cref="MainTag"/>, if there is one.</summary>
    public static Camera? Main =>
        Stage.Current.Get<WorldRenderer>().Cameras.Find(static camera => camera.Node.Tag == MainTag);

    [Setting]
    public Projection Projection { get; set; }

    /// <summary>The vertical angle of a perspective view in degrees.</summary>
    [Setting]
    public float FieldOfView
    {
        get;
        set => field = Math.Clamp(value, 1, 179);
    } = 60;

    /// <summary>Half the height of an orthographic view in world units.</summary>
    [Setting]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>
    /// Whether meshes that it shows small are drawn with their far meshes, as a view over many ships wants. Off, every
    /// mesh is drawn whole, as a close view and a fight want.
    /// </summary>
    [Setting]
    public bool UsesFarMeshes { get; set; }

    [Setting]
    public float Near { get; set; } = 1;

    [Setting]
    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    [Setting]
    public int Order { get; set; }

    /// <summary>Whether this draws over the picture of the cameras before it, where a base camera clears it.</summary>
    [Setting]
    public bool IsOverlay { get; set; }

    [Setting]
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The picture that the camera draws into in place of the screen.</summary>
    [Setting]
    public CameraPicture? Target { get; set; }

    /// <summary>The size in pixels of what the camera draws into.</summary>
    public Vector2 PixelSize => Vector2.Max(Target?.PixelSize ?? Stage.Current.Host.ScreenSize, Vector2.One);

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ScreenToViewport(Vector3 point) => point / new Vector3(PixelSize, 1);

    public Vector3 ViewportToScreen(Vector3 point) => point * new Vector3(PixelSize, 1);

    /// <summary>A point behind the camera has a negative z.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        if (Projection == Projection.Interface)
            return ScreenToViewport(point);

        var seen = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var extent = HalfExtentAt(seen.Z, Aspect);
        var offset = extent.Y == 0 ? Vector2.Zero : seen.XY() / extent;
        return new Vector3((offset + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        if (Projection == Projection.Interface)
            return ViewportToScreen(point);

        var seen = new Vector3((point.XY() * 2 - Vector2.One) * HalfExtentAt(point.Z, Aspect), point.Z);
        return Node.Position + Vector3.Transform(seen, Node.Rotation);
    }

    /// <summary>The ray from the near plane through everything that is shown at a screen point.</summary>
    public Ray ScreenToRay(Vector2 point) => ViewportToRay(point / PixelSize);

    /// <inheritdoc cref="ScreenToRay"/>
    public Ray ViewportToRay(Vector2 point)
    {
        var origin = ViewportToWorld(new Vector3(point, Near));
        if (Projection != Projection.Perspective)
            return new Ray(origin, Projection == Projection.Interface ? Vector3.UnitZ : Node.Forward);

        // Worked out in the camera's axes: the difference of two world points loses precision far from the origin.
        var seen = new Vector3((point * 2 - Vector2.One) * HalfExtentAt(1, Aspect), 1);
        return new Ray(origin, Vector3.Transform(Vector3.Normalize(seen), Node.Rotation));
    }

    /// <summary>A still picture of what the camera sees now. Without a window it is of the clear colour.</summary>
    public Sprite Capture(int width, int height) => Stage.Current.Get<WorldRenderer>().Capture(this, width, height);

    /// <summary>
    /// A still picture of what the camera sees now that stays on the graphics card, where the interface draws it
    /// from: reading it back into memory, and handing it to the card again when it is drawn, cost a software driver
    /// most of the frame that takes it. The next capture draws over it, so only the last one is kept, and its pixels
    /// cannot be read (<see cref="Sprite.ColorAt"/> counts it as opaque). Without a window it is as
    /// <see cref="Capture"/>.
    /// </summary>
    public Sprite CaptureOnCard(int width, int height) =>
        Stage.Current.Get<WorldRenderer>().Capture(this, width, height, onCard: true);

    /// <summary>
    /// From the world to clip space, in which depth runs from -1 at the near plane to 1 at the far one.
    /// </summary>
    internal Matrix4x4 WorldToClip(float aspect)
    {
        var view = Matrix4x4.CreateTranslation(-Node.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
        var extent = HalfExtentAt(1, aspect);
        var depth = Far - Near;
        var lens = Matrix4x4.CreateScale(1 / extent.X, 1 / extent.Y, 2 / depth);
        if (Projection == Projection.Perspective)
            (lens.M33, lens.M34, lens.M43, lens.M44) = ((Far + Near) / depth, 1, -2 * Far * Near / depth, 0);
        else
            lens.M43 = -(Far + Near) / depth;

        return view * lens;
    }

    protected override void OnEnable() => Stage.Current.Get<WorldRenderer>().Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Get<WorldRenderer>().Cameras.Remove(this);

    /// <summary>How many pixels of a picture of this height one unit of the world at a point takes.</summary>
    internal float PixelsPerUnitAt(Vector3 point, float pixelHeight)
    {
        var distance = Vector3.Dot(point - Node.Position, Node.Forward);
        var halfHeight = HalfExtentAt(MathF.Max(distance, Near), 1).Y;
        return halfHeight > 0 ? pixelHeight / (2 * halfHeight) : float.PositiveInfinity;
    }

    /// <summary>Half the width and height of what is seen at a distance.</summary>
    private Vector2 HalfExtentAt(float distance, float aspect)
    {
        var height = Projection == Projection.Perspective
            ? distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2)
            : OrthographicSize;
        return new Vector2(height * aspect, height);
    }
}
