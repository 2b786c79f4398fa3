namespace module.battle;

/// <summary>
/// A layer of short coloured texts in the world: each rises over a ship, shows for a moment and fades, turned to the
/// camera all the while. The layer hides itself while it has no text.
/// </summary>
public sealed class BuffText : Component
{
    public const float MiddleHeight = 2;
    public const float TopHeight = 6;
    public const float SideOffset = 5;
    public const float Rise = 3;
    public const float RiseSeconds = 0.5f;
    public const float HoldSeconds = 0.5f;
    public const float FadeSeconds = 1;

    /// <summary>The layer of the current scene.</summary>
    public static BuffText? instance;

    /// <summary>The template of one text.</summary>
    [Setting]
    public Self_Txt_UI? textTemplate;

    /// <summary>The texts now alive, oldest first.</summary>
    public List<Self_Txt_UI> TextPools = [];

    private static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A text at mid height over each ship.</summary>
    public void SetMiddleText(string text, Color color, IEnumerable<BattleShipBase> post)
    {
        foreach (var ship in post)
            Float(text, color, ship.Node, MiddleHeight);
    }

    public void SetMiddleText(string text, Color color, Node post) => Float(text, color, post, MiddleHeight);

    /// <summary>A text high over each node.</summary>
    public void SetTopText(string text, Color color, IEnumerable<Node> post)
    {
        foreach (var node in post)
            Float(text, color, node, TopHeight);
    }

    public void SetTopText(string text, Color color, Node post) => Float(text, color, post, TopHeight);

    /// <summary>Shows nothing: texts at a free height are not used.</summary>
    public void SetText(string text, Color color, Node transform, float h)
    {
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnLateUpdate()
    {
        if (TextPools.Count == 0)
        {
            Node.SetActive(false);
            return;
        }

        if (Camera.Main is not { } camera)
            return;

        foreach (var label in TextPools)
            label.Node.EulerAngles = camera.Node.LocalEulerAngles;
    }

    private void Float(string text, Color color, Node target, float height)
    {
        if (textTemplate is null)
        {
            Log.Error("飘字模板未设置");
            return;
        }

        Node.SetActive(true);
        var label = textTemplate.Node.Clone(Node).Require<Self_Txt_UI>();
        TextPools.Add(label);
        var at = target.Position;
        label.Node.Position = new Vector3(at.X - SideOffset, height, at.Z);
        label.Node.SetActive(true);
        label.Text = text;
        label.Color = Clear;

        var y = label.Node.LocalPosition.Y;
        var sequence = Tween.Sequence(label);
        sequence.Append(label.Node.TweenLocalPosition(Axis.Y, y + Rise, RiseSeconds));
        sequence.Join(label.TweenColor(color, RiseSeconds));
        sequence.AppendPause(HoldSeconds);
        sequence.Append(label.TweenColor(Clear, FadeSeconds));
        sequence.OnKill(() =>
        {
            TextPools.Remove(label);
            if (label.IsDestroyed)
                return;

            label.Node.SetActive(false);
            label.Node.Destroy();
        });
    }
}
