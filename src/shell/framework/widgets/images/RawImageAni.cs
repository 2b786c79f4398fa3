using System.Collections;

namespace aot.framework.gui;

/// <summary>Plays the picture of its node's image as a flip book: a grid of frames, row by row from the top.</summary>
public sealed class RawImageAni : Component
{
    /// <summary>Sums of frame sizes miss the picture's edges by less than this.</summary>
    private const float Tolerance = 0.001f;

    /// <summary>The columns of frames.</summary>
    [Setting]
    public float XNum = 1;

    /// <summary>The rows of frames.</summary>
    [Setting]
    public float YNum = 1;

    /// <summary>The seconds that a frame is shown for.</summary>
    [Setting]
    public float UpdateTime = 0.01f;

    private Image rawImage = null!;
    private float _RawX;
    private float _RawY;
    private float x;
    private float y = 1;

    protected override void OnEnable()
    {
        _RawX = 1 / XNum;
        _RawY = 1 / YNum;
        rawImage = Node.Require<Image>();
        StartRoutine(Play());
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Play()
    {
        while (true)
        {
            x += _RawX;
            if (x >= 1 - Tolerance)
            {
                x = 0;
                y -= _RawY;
            }

            if (y <= -Tolerance)
                y = 1 - _RawY;

            rawImage.Region = new Rect(x, y, _RawX, _RawY);
            yield return Wait.Seconds(UpdateTime);
        }
    }
}
