namespace aot.framework.gui;

/// <summary>Moving the content of a long list, and bringing elements into view.</summary>
public partial class UIGroupForLong<T>
{
    private const float RestingSpeed = 0.1f;
    private const float LookSeconds = 0.2f;

    public void ContentChange(Vector2 position) => RefreshData(false);

    public void SetContentPos(Vector3 pos)
    {
        content.Node.LocalPosition = pos;
        RefreshData(false);
    }

    public void AddScrollValueChange(Action<Vector2> change) => scroll.Changed += change;

    public Vector2 GetRootRectSize() => scroll.Node.Rect.Size;

    /// <summary>Resizes the scroll view. <see cref="maskSize"/> stays as it was.</summary>
    public void SetRootRectSize(Vector2 size) => scroll.Node.Rect.Size = size;

    public bool IsScrollStop() => scroll.Velocity.Length() < RestingSpeed;

    public void StopScrollMove() => scroll.StopMovement();

    /// <summary>The offset of an element from the first.</summary>
    public Vector3 GetLocalPosByIdx(int idx) =>
        IsColumn ? new Vector3(0, layout.spY * idx, 0) : new Vector3(layout.spX * idx, 0, 0);

    /// <summary>In a column, the content position that has an element at the top; in a row, the element's own.</summary>
    public Vector3 GetContentAncPosToDataIdx(int idx) => new(layout.spX * idx, -(layout.spY * idx), 0);

    /// <summary>Scrolls an element to the start, as far as the content reaches. Only an animation reports its end.</summary>
    public void LookAt(int idx, bool useLerp = false, Action? done = null)
    {
        var target = ScrolledBy(Math.Max(idx, 0), maskSize);
        if (useLerp)
        {
            content.Node.KillTweens();
            content.Node.TweenAnchoredPosition(target, LookSeconds).OnUpdate(LookAtUpdate).OnComplete(done);
            return;
        }

        content.AnchoredPosition = target;
        RefreshData(false);
    }

    public void LookAtFirst() => LookAt(0);

    /// <summary>Glides until an element is at the start, even past the content's end.</summary>
    public void LookAtLerp(int idx, float time, Action? done = null) =>
        content.Node.TweenLocalPosition(PositionStartingAt(idx), time).OnUpdate(LookAtUpdate).OnComplete(done);

    public void LookAtUpdate() => RefreshData(false);

    /// <summary>Puts an element at the start, even past the content's end.</summary>
    public void LookAtReal(int idx) => SetContentPos(PositionStartingAt(idx));

    /// <summary>Centres an element, as far as the content reaches. A way of maxAniDis or more is not animated.</summary>
    public void LookAtMiddle(
        int idx,
        bool isMustRefresh = false,
        bool useLerp = false,
        float maxAniDis = float.MaxValue,
        float aniTime = LookSeconds)
    {
        var start = content.Node.LocalPosition;
        var slack = content.Size - maskSize;
        var target = start with { Z = 0 };
        if (IsColumn)
            target.Y = MathF.Max(0, MathF.Min(-layout.spY * (idx + 0.5f) - maskSize.Y / 2, slack.Y));
        else
            target.X = MathF.Min(0, MathF.Max(maskSize.X / 2 - layout.spX * (idx + 0.5f), -slack.X));

        if (useLerp)
            content.Node.KillTweens();

        MoveContent(target, useLerp && Vector3.Distance(start, target) < maxAniDis, aniTime);
        RefreshData(isMustRefresh);
    }

    /// <summary>Brings an element to the far edge, unless it is among those that fit the view from the start.</summary>
    public void LookAtBottom(int idx, bool useLerp = false, float aniTime = LookSeconds)
    {
        var room = IsColumn ? maskSize.Y + layout.spY * (idx + 1) : maskSize.X - layout.spX * (idx + 1);
        if (room < 0)
        {
            if (useLerp)
                content.Node.KillTweens();

            var start = content.Node.LocalPosition;
            MoveContent(IsColumn ? start with { Y = -room } : start with { X = room }, useLerp, aniTime);
        }

        RefreshData(false);
    }

    private Vector3 PositionStartingAt(int idx) => IsColumn
        ? content.Node.LocalPosition with { Y = -(layout.spY * idx) }
        : content.Node.LocalPosition with { X = -(layout.spX * idx) };

    private void MoveContent(Vector3 target, bool isAnimated, float seconds)
    {
        if (isAnimated)
            content.Node.TweenLocalPosition(target, seconds);
        else
            content.Node.LocalPosition = target;
    }
}
