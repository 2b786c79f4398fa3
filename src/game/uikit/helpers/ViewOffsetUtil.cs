namespace module.ui;

/// <summary>Converts between world, screen and interface, and places a tip beside its target.</summary>
public static class ViewOffsetUtil
{
    private const float ScreenMargin = 20;

    /// <summary>Where a tip goes: on the side of a target that faces the middle, and within the screen's height.</summary>
    public static Vector2 CalePos(NodeRect selfRect, Vector2 targetLocalPos, Vector2 targetSize)
    {
        var side = new Vector2(targetLocalPos.X > 0 ? -1 : 1, targetLocalPos.Y > 0 ? 1 : -1);
        var reach = selfRect.Size * (Vector2.One - selfRect.Pivot);
        var position = targetLocalPos + side * (targetSize / 2 + reach with { Y = -reach.Y });

        var room = ScreenSize.GetCurScreenSize().Y / 2 - (MathF.Abs(position.Y) + selfRect.Height / 2);
        if (room < 0)
            position.Y -= side.Y * (room - ScreenMargin);

        return position;
    }

    public static Vector3 WPosToScreenPos(Camera worldCamera, Vector3 tpos) => worldCamera.WorldToScreen(tpos);

    public static Vector2 ScreenPosToUILocalPos(NodeRect uiRect, Vector2 screenPos) =>
        UiSpace.ToLocal(uiRect.Node, screenPos);

    /// <summary>The world point in a rectangle's plane that a camera shows at a screen point.</summary>
    public static Vector2 UILocalPosToWPos(NodeRect uiRect, Vector2 pos, Camera camera) =>
        camera.ScreenToWorld(new Vector3(pos, camera.WorldToScreen(uiRect.Node.Position).Z)).XY();

    public static Vector2 WPosToUILocalPos(Camera worldCamera, NodeRect rect, Vector3 tpos) =>
        ScreenPosToUILocalPos(rect, WPosToScreenPos(worldCamera, tpos).XY());

    public static Vector3 WPosToLocalPos(Node t, Vector3 toWpos) => t.ToLocal(toWpos);
}
