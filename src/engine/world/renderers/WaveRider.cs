namespace Lanfan.Engine;

/// <summary>Lets a node heave, pitch and roll on the swell, on top of whatever else moves it.</summary>
public sealed class WaveRider : Component
{
    private const float Heave = 0.28f;
    private const float PitchDegrees = 1.3f;
    private const float RollDegrees = 2.4f;

    /// <summary>Radians of the swell's phase for each world unit, so that neighbours do not rock in step.</summary>
    private static readonly Vector2 SwellSlope = new(0.021f, 0.013f);

    private float lift;
    private Quaternion tilt = Quaternion.Identity;

    /// <summary>How hard the node is rocked; 1 suits a ship in fair weather.</summary>
    [Setting]
    public float Strength { get; set; } = 1;

    protected override void OnLateUpdate()
    {
        var phase = Vector2.Dot(Node.Position.XZ(), SwellSlope);
        Ride(Swing(1.3) * Heave, Rotations.FromEuler(Swing(1.05) * PitchDegrees, 0, Swing(0.8) * RollDegrees));

        float Swing(double radiansPerSecond) => (float)Math.Sin(Time.Now * radiansPerSecond + phase) * Strength;
    }

    protected override void OnDisable() => Ride(0, Quaternion.Identity);

    private void Ride(float newLift, Quaternion newTilt)
    {
        Node.LocalPosition += Vector3.UnitY * (newLift - lift);
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Quaternion.Conjugate(tilt) * newTilt);
        (lift, tilt) = (newLift, newTilt);
    }
}
