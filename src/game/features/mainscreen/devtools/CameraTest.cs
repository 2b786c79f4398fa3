namespace module.main;

/// <summary>
/// A camera that follows a node from a fixed height and distance behind it, gliding after it within the bounds of the
/// first map. The wheel moves it along its view, which changes both.
/// </summary>
public sealed class CameraTest : Component
{
    public const float StartHeight = 693;
    public const float WheelStep = 100;
    public const float MinX = -1195;
    public const float MaxX = 1780;
    public const float MinZ = -3070;
    public const float MaxZ = 1860;

    [Setting]
    public Node? Player;

    public float distanceAway;
    public float distanceUp;
    public float smooth = 2;
    public Vector3 TargetPosition;

    protected override void OnCreate()
    {
        distanceUp = StartHeight;
        var pitch = float.DegreesToRadians(Node.EulerAngles.X);
        distanceAway = StartHeight / MathF.Tan(pitch);
        if (Player is { } player)
        {
            var at = player.Position;
            Node.Position = new Vector3(at.X, StartHeight, at.Z - distanceAway);
        }
    }

    protected override void OnUpdate()
    {
        if (Player is not { } player || Input.Wheel.Y == 0)
            return;

        Node.Position += Node.Forward * (Input.Wheel.Y * WheelStep);
        distanceUp = Node.Position.Y - player.Position.Y;
        distanceAway = player.Position.Z - Node.Position.Z;
    }

    protected override void OnLateUpdate()
    {
        if (Player is not { } player)
            return;

        var at = player.Position;
        TargetPosition = new Vector3(
            Math.Clamp(at.X, MinX, MaxX),
            Node.Position.Y,
            Math.Clamp(at.Z - distanceAway, MinZ, MaxZ));
        Node.Position = Vector3.Lerp(Node.Position, TargetPosition, Math.Clamp(smooth * Time.Delta, 0, 1));
    }
}
