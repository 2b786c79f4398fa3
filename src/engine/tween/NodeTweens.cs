/*
 * Turns everyday changes of nodes and graphics into tweens by handing Tween.To a getter and a
 * setter for one property, then tying the tween to its owner so that KillTweens can find it. The
 * start value is read when the tween starts, not when it is made, so tweens queued in a sequence
 * go on from where the one before left off. The overloads with an axis go through TweenAxis, while
 * TweenPath walks a Polyline by a fraction running from 0 to 1.
 */
namespace Lanfan.Engine;

/// <summary>The everyday tweens of nodes and graphics. Each has the node or component as its target.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Reaches tweens whose target is this very object: a colour tween belongs to its graphic, not
    /// to the graphic's node. With complete set, each one first jumps to its end and runs its
    /// callbacks, except endless ones, which are killed where they stand.
    /// </summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => Tween.KillAll(target, complete);

    public static ValueTween<Vector3> TweenPosition(this Node node, Vector3 end, float seconds) =>
        Tween.To(() => node.Position, value => node.Position = value, end, seconds).On(node);

    public static ValueTween<float> TweenPosition(this Node node, Axis axis, float end, float seconds) =>
        TweenAxis(() => node.Position, value => node.Position = value, axis, end, seconds).On(node);

    public static ValueTween<Vector3> TweenLocalPosition(this Node node, Vector3 end, float seconds) =>
        Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, seconds).On(node);

    public static ValueTween<float> TweenLocalPosition(this Node node, Axis axis, float end, float seconds) =>
        TweenAxis(() => node.LocalPosition, value => node.LocalPosition = value, axis, end, seconds).On(node);

    public static ValueTween<Vector2> TweenAnchoredPosition(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.Rect.AnchoredPosition, value => node.Rect.AnchoredPosition = value, end, seconds).On(node);

    /// <summary>
    /// The z of 0 only lets TweenAxis work on a Vector3; XY() drops it again before the write.
    /// </summary>
    public static ValueTween<float> TweenAnchoredPosition(this Node node, Axis axis, float end, float seconds) =>
        TweenAxis(
            () => new Vector3(node.Rect.AnchoredPosition, 0),
            value => node.Rect.AnchoredPosition = value.XY(),
            axis,
            end,
            seconds).On(node);

    public static ValueTween<Vector2> TweenSizeDelta(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.Rect.SizeDelta, value => node.Rect.SizeDelta = value, end, seconds).On(node);

    public static ValueTween<Vector3> TweenScale(this Node node, Vector3 end, float seconds) =>
        Tween.To(() => node.LocalScale, value => node.LocalScale = value, end, seconds).On(node);

    /// <summary>
    /// Scales z along with x and y, whereas a Motion on the Scale channel keeps z at 1 for a node
    /// with a rect.
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Node node, float end, float seconds) =>
        node.TweenScale(new Vector3(end), seconds);

    public static ValueTween<float> TweenScale(this Node node, Axis axis, float end, float seconds) =>
        TweenAxis(() => node.LocalScale, value => node.LocalScale = value, axis, end, seconds).On(node);

    /// <summary>Turns the short way round.</summary>
    public static ValueTween<Quaternion> TweenRotation(this Node node, Quaternion end, float seconds) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, end, seconds).On(node);

    /// <inheritdoc cref="TweenRotation"/>
    public static ValueTween<Quaternion> TweenLocalRotation(this Node node, Quaternion end, float seconds) =>
        Tween.To(() => node.LocalRotation, value => node.LocalRotation = value, end, seconds).On(node);

    /// <summary>Runs through the angles themselves, so it can make whole turns.</summary>
    public static ValueTween<Vector3> TweenLocalEulerAngles(this Node node, Vector3 end, float seconds) =>
        Tween.To(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, end, seconds).On(node);

    /// <summary>Moves from wherever the node is when the tween starts through every point.</summary>
    public static Tween TweenPath(
        this Node node, IEnumerable<Vector3> points, float seconds, Space space = Space.World, bool smooth = false)
    {
        // Copied at once, so that a list changed or a query run later cannot alter the path.
        Vector3[] corners = [.. points];
        Polyline? path = null;
        return Tween.Between(0, 1, seconds, Move).On(node);

        void Move(float fraction)
        {
            // The path is built on the first call and then kept, so a restarted tween walks the
            // same path again instead of starting from where the node ended.
            if (path is null)
            {
                // The node's place becomes the first corner, read in the same space as the points.
                // From (0, 0, 0) through (3, 0, 0) and (3, 4, 0) the length is 7, so a fraction of
                // 0.5 gives (3, 0.5, 0).
                path = new Polyline(corners.Prepend(space == Space.World ? node.Position : node.LocalPosition));
                path = smooth ? path.Smoothed() : path;
            }

            // Polyline.At clamps the fraction, so an ease that overshoots holds the node at an end
            // of the path.
            if (space == Space.World)
                node.Position = path.At(fraction);
            else
                node.LocalPosition = path.At(fraction);
        }
    }

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds).On(graphic);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds).On(graphic);

    public static ValueTween<float> TweenAlpha(this OpacityGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds).On(group);

    public static ValueTween<float> TweenFill(this Image image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds).On(image);

    /// <summary>
    /// Reads the whole vector afresh for each write and replaces one element, so tweens of
    /// different axes can run side by side: if x has moved to 4 meanwhile, writing 5 to y of (4, 2,
    /// 3) gives (4, 5, 3). The casts need Axis to be numbered like the vector's elements. Callers
    /// set the target.
    /// </summary>
    private static ValueTween<float> TweenAxis(
        Func<Vector3> get, Action<Vector3> set, Axis axis, float end, float seconds) =>
        Tween.To(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), end, seconds);
}
