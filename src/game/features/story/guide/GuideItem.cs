using cfg;

namespace module.story;

/// <summary>
/// The tutorial's pointer: a clear tap area inside a step's control, with the arrow over it. It sits on a layer of its
/// own, so that a list's clip does not cut it, and hands its tap on to the control.
/// </summary>
public sealed class GuideItem : UIElement
{
    public const string ItemName = "guideItem";
    public const string ArrowEffect = "VFX_新手引导";

    /// <summary>How far above the tap area's top the arrow stands.</summary>
    public const float ArrowHeight = 130;

    public readonly Image img;

    /// <summary>The edges of the tap area in the control's space: top, bottom, left, right.</summary>
    public readonly float[] range = new float[4];

    public bool isFullScreen;
    public readonly NodeRect arrow;
    public int curStepId;

    public GuideItem(Node t, Action clickDone)
        : base(t)
    {
        rect.Pivot = new Vector2(0.5f);
        var layer = node.Add<Canvas>();
        (layer.HasOwnOrder, layer.SortOrder) = (true, GuideCenter.BlackOrder + 1);
        img = node.Add<Image>();
        img.Color = Color.Clear;

        var arrowNode = new Node("arrow", node) { LocalScale = Vector3.One };
        arrow = arrowNode.Rect;
        arrow.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, ArrowHeight), Vector2.Zero);
        AABUtils.InstantiateNode(ArrowEffect, arrowNode);

        node.Add<GuideItemEventPermeate>().SetAction(clickDone);
        node.Add<GuideInputSink>().Enabled = false;
    }

    /// <summary>Places the tap area for a step. The same step again leaves it where it is.</summary>
    public void SetData(GuideStep step)
    {
        if (curStepId != step.Id)
        {
            img.Enabled = true;
            curStepId = step.Id;
            rect.AnchorMin = new Vector2(step.Anchors.Up, step.Anchors.Down);
            rect.AnchorMax = new Vector2(step.Anchors.Left, step.Anchors.Right);
            rect.AnchoredPosition = new Vector2(step.Pos.X, step.Pos.Y);
            node.LocalEulerAngles = new Vector3(0, 0, step.Rotate);
            node.LocalPosition = node.LocalPosition with { Z = 0 };
            rect.SizeDelta = new Vector2(step.Triggerrange.X, step.Triggerrange.Y);
            isFullScreen = false;
            arrow.Node.SetActive(true);

            var local = node.LocalPosition;
            var (width, height) = (step.Triggerrange.X, step.Triggerrange.Y);
            (range[0], range[1]) = (local.Y + (height / 2), local.Y - (height / 2));
            (range[2], range[3]) = (local.X - (width / 2), local.X + (width / 2));
        }

        SetActive(true);
    }

    /// <summary>Whether a screen point lies inside the tap area.</summary>
    public bool CheckRange(Vector2 screenPoint)
    {
        if (isFullScreen)
            return true;

        if (node.Parent is not { } target || !target.IsActive || !node.IsActive)
            return false;

        var point = ViewOffsetUtil.ScreenPosToUILocalPos(target.Rect, screenPoint);
        return point.Y < range[0] && point.Y > range[1] && point.X > range[2] && point.X < range[3];
    }

    /// <summary>Whether the pointer should come back: its object is gone, or its control is not shown.</summary>
    public bool CheckRecycle() => !node.IsAlive() || node.Parent is not { IsActive: true };

    public override void Close()
    {
        curStepId = 0;
        SetActive(false);
    }
}
