using System.Collections;

namespace module.map;

/// <summary>
/// The line on the sea that shows what is left of the fleet's route. It shrinks by the fleet's speed and the server's
/// clock, and hands each new state to the chart.
/// </summary>
public sealed class LineRendererNode : Component
{
    private const float CutSeconds = 0.05f;

    public static LineRendererNode? instance;

    /// <summary>Its points run from the destination back to the fleet.</summary>
    private WorldLine _lineRenderer = null!;

    private float playerSpeed;

    /// <summary>The server time of the last cut.</summary>
    private long startTimeMs;

    public static void Init(Node t)
    {
        instance = t.GetOrAdd<LineRendererNode>();
        instance._lineRenderer = t.Require<WorldLine>();
        instance._lineRenderer.Facing = Facing.Flat;
        t.EulerAngles = new Vector3(90, 0, 0);
    }

    /// <param name="path">The points in the order in which they are sailed.</param>
    /// <param name="speed">World units a second.</param>
    public void SetLinePath(IEnumerable<Vector3> path, float speed)
    {
        StopAllRoutines();
        _lineRenderer.Points.Clear();
        _lineRenderer.Points.AddRange(path.Reverse());
        startTimeMs = Proxies.date.GetServerNowMS();
        playerSpeed = speed;
        StartRoutine(KeepCutting());
    }

    private IEnumerator KeepCutting()
    {
        while (_lineRenderer.Points.Count > 0)
        {
            SetLinePathData();
            yield return Wait.Seconds(CutSeconds);
        }
    }

    private void SetLinePathData()
    {
        var now = Proxies.date.GetServerNowMS();
        var points = _lineRenderer.Points;
        SeaPaths.CutSailed(points, playerSpeed * (now - startTimeMs) / 1000);
        startTimeMs = now;
        Proxies.map.SetLinePositions(points.Count, points);
    }
}
