using System.Collections;

namespace module.battle;

/// <summary>
/// Shakes the battle's main camera for a heavy hit and puts it back where it was. Numbers and texts that are placed
/// on the screen while it shakes are placed as the camera sees the ships at rest, since they stay where they are put.
/// </summary>
/// <param name="owner">The component that runs the shake, and stops it with its other routines.</param>
public sealed class CameraShake(Component owner)
{
    private Routine? shake;
    private (Node Camera, Vector3 Home)? shaken;

    /// <summary>Shakes the main camera for a while, then puts it back where it was.</summary>
    public void Start(float shakeTime, float shakeAmount)
    {
        // A shake that is still going gives up its place first, so that the next one starts from where the camera was.
        Stop();
        if (UIWapper.MainCamera?.Node is not { } camera)
            return;

        shaken = (camera, camera.LocalPosition);
        shake = owner.StartRoutine(Shake(camera, camera.LocalPosition, shakeTime, shakeAmount));
    }

    /// <summary>Ends a shake under way and puts the camera back.</summary>
    public void Stop()
    {
        // A routine that is stopped runs no more of itself: the camera is put back here.
        shake?.Stop();
        shake = null;
        if (shaken is ({ IsDestroyed: false } camera, var home))
            camera.LocalPosition = home;

        shaken = null;
    }

    /// <summary>
    /// Runs what places numbers and texts on the screen as seen from the camera's resting place. They stay where they
    /// were put while the camera comes back, so one placed from a shaken camera would stand far from its ship.
    /// </summary>
    public void AtRest(Action place)
    {
        if (shaken is not ({ IsDestroyed: false } camera, var home))
        {
            place();
            return;
        }

        var now = camera.LocalPosition;
        camera.LocalPosition = home;
        try
        {
            place();
        }
        finally
        {
            camera.LocalPosition = now;
        }
    }

    private IEnumerator Shake(Node camera, Vector3 home, float left, float amount)
    {
        while (left > 0)
        {
            camera.LocalPosition = home + RandomInSphere() * amount;
            left -= Time.Delta;
            yield return null;
        }

        camera.LocalPosition = home;
        shaken = null;
    }

    private static Vector3 RandomInSphere()
    {
        while (true)
        {
            var point = new Vector3(Random.Shared.NextSingle(), Random.Shared.NextSingle(), Random.Shared.NextSingle())
                * 2 - Vector3.One;
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
