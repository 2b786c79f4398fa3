namespace module.ui;

/// <summary>Moves the hole of a dimming <see cref="HoleShade"/> to what the player is to look at.</summary>
public class SquareMaskForUI(Node t, Vector2 size) : UIElement(t)
{
    private readonly float targetOffsetX = size.X * 0.5f;
    private readonly float targetOffsetY = size.Y * 0.5f;
    private readonly HoleShade material = t.Require<HoleShade>();

    /// <summary>Centres the hole on a point of the mask's own space.</summary>
    public void SetMaskPos(Vector2 center)
    {
        material.Center = center;
        material.HalfSize = new Vector2(targetOffsetX, targetOffsetY);
    }
}
