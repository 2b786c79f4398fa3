using cfg;

namespace module.story;

/// <summary>
/// The tutorial's overlay: the pointer that a step places inside its control, and the blocker that keeps the rest of
/// the interface from being tapped while a step must be followed. Both live under the overlay's own node between steps.
/// </summary>
public sealed class GuideCenter : UIElement
{
    public const string BlackName = "guideBlack";

    /// <summary>In front of every window of the interface's canvas; the blocker just behind the pointer.</summary>
    public const int BlackOrder = 500;

    public GuideItem item;
    public Node? guideBlack;
    public readonly Action clickDone;

    public GuideCenter(Node t, Action clickDone)
        : base(t)
    {
        this.clickDone = clickDone;
        item = GetGuideItem();
        item.Close();
    }

    /// <summary>Shows a step on its control.</summary>
    public void SetData(GuideStep step)
    {
        if (!isGoAlive())
            item = GetGuideItem();

        if (GuideProxy.FindTarget(step.Uiname) is not { } target)
            return;

        if (step.IsMust == 1)
        {
            // The blocker goes with a control that is destroyed, as a panel thrown out of the pool is.
            if (!guideBlack.IsAlive())
                guideBlack = CreateBlack();

            var black = guideBlack!;
            black.SetParent(target);
            black.Position = UIWapper.uiCanvas.node.Position;
            black.Rect.Size = UIWapper.uiCanvas.GetCanvasSizeDelta();
            black.MoveToLast();
            black.LocalScale = Vector3.One;
            black.SetActive(true);
        }
        else
        {
            guideBlack?.SetActive(false);
        }

        item.node.SetParent(target);
        item.node.MoveToLast();
        item.node.Get<GuideInputSink>()!.Enabled = step.IsMust == 1;
        item.SetData(step);
    }

    /// <summary>Takes the pointer and the blocker back under the overlay.</summary>
    public void RecycleItem(bool isMust)
    {
        if (isGoAlive() && (isMust || item.CheckRecycle()))
        {
            item.Close();
            item.node.SetParent(node);
            item.node.LocalScale = Vector3.One;
        }

        if (guideBlack.IsAlive())
        {
            guideBlack!.SetParent(node);
            guideBlack.SetActive(false);
        }
    }

    public bool isGoAlive() => item.node.IsAlive();

    public bool isActive() => isGoAlive() && item.node.IsActive;

    /// <summary>Whether the pointer stands on a step, though what covers the step's control may hide it.</summary>
    public bool isPlaced() => isGoAlive() && item.node.IsActiveSelf;

    public bool CheckRange(Vector2 screenPoint) => item.CheckRange(screenPoint);

    private GuideItem GetGuideItem()
    {
        Log.Info("生成guideItem");
        var made = new Node(GuideItem.ItemName, node) { LocalScale = Vector3.One };
        return new GuideItem(made, clickDone);
    }

    /// <summary>A clear picture as large as the canvas, on a layer of its own so that no list's clip cuts it.</summary>
    private Node CreateBlack()
    {
        var black = new Node(BlackName, node);
        black.Rect.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, UIWapper.uiCanvas.GetCanvasSizeDelta());
        var layer = black.Add<Canvas>();
        (layer.HasOwnOrder, layer.SortOrder) = (true, BlackOrder);
        black.Add<Image>().Color = Color.Clear;

        // Its own handlers take the tap, the drag and the wheel, which would otherwise go up to the control it lies in.
        black.Add<UIInteractiveObject>();
        black.Add<GuideInputSink>();
        return black;
    }
}
