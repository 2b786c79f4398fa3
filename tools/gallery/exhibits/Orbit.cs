namespace Lanfan.Gallery;

/// <summary>Turns its node as the pointer drags, so that a camera below it circles a model. The wheel zooms.</summary>
internal sealed class Orbit : Component
{
    private const float DegreesPerPixel = 0.3f;
    private const float ZoomPerNotch = 0.9f;

    protected override void OnUpdate()
    {
        if (Input.IsPointerDown && !Input.PointerWentDown)
        {
            var turn = Input.PointerDelta * DegreesPerPixel;
            Node.Rotate(new Vector3(0, turn.X, 0), Space.World);
            Node.Rotate(new Vector3(-turn.Y, 0, 0));
        }

        Node.Child(0).LocalPosition *= MathF.Pow(ZoomPerNotch, Input.Wheel.Y);
    }
}
