namespace Lanfan.Engine;

/// <summary>
/// A character as a still picture that breathes and sways. The motion is in the drawing alone: the node, its layout and
/// its hits stay as they are.
/// </summary>
public sealed class IdlePicture : Image
{
    private const float BreathHeight = 0.008f;
    private const float SwaySlant = 0.004f;

    private double startedAt;

    /// <summary>The seconds of one breath. A sway to and fro takes two.</summary>
    [Setting]
    public float Period { get; set; } = 3.6f;

    /// <summary>A factor on the motion; 0 holds the picture still.</summary>
    [Setting]
    public float Strength { get; set; } = 1;

    /// <summary>Starts the motion again from rest.</summary>
    public void Restart() => startedAt = Time.Now;

    protected internal override void Draw(in DrawContext context)
    {
        var phase = Period > 0 ? (Time.Now - startedAt) / Period * Math.Tau : 0;
        var breath = (float)(1 - Math.Cos(phase)) / 2;
        var sway = (float)Math.Sin(phase / 2);

        // The feet stay on the ground.
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(0, context.Bounds.Bottom);
        canvas.Skew(sway * SwaySlant * Strength, 0);
        canvas.Scale(1, 1 + breath * BreathHeight * Strength);
        canvas.Translate(0, -context.Bounds.Bottom);
        base.Draw(context);
        canvas.Restore();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Restart();
    }
}
