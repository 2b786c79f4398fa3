namespace BattleTest;

/// <summary>
/// The screen overlay of the early demo: one buff picture that is put over a ship, and floating texts that rise over
/// ships and fade. Places are screen pixels from the middle of the screen.
/// </summary>
public sealed class BuffUI : Component
{
    public const float PictureRise = 250;
    public const float TopRise = 80;
    public const float TextRise = 60;
    public const float ListSeconds = 0.85f;
    public const float TextSeconds = 0.5f;
    public const float TextLinger = 0.5f;

    /// <summary>The overlay of the running scene.</summary>
    public static BuffUI? instance;

    [Setting]
    public Image? BuffImage;

    /// <summary>The template of a floating text, a rich-text label.</summary>
    [Setting]
    public Node? BuffText;

    public float Width;
    public float Height;

    [Setting]
    public Sprite? anger;

    [Setting]
    public Sprite? horn;

    [Setting]
    public Sprite? rudder;

    [Setting]
    public Sprite? taunt;

    private static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Puts the picture over a world point, gives it the named sprite and hands it, still unseen, on.</summary>
    /// <param name="name">"anger", "horn", "rudder" or "taunt"; any other keeps the sprite it has.</param>
    public void ShowBuffImage(string name, Vector3 target, Action<Image>? callBack)
    {
        if (BuffImage is null)
        {
            Log.Error("增益图片未设置");
            return;
        }

        var p = ScreenPoint(target);
        BuffImage.Node.LocalPosition = new Vector3(p.X - Width, p.Y - Height + PictureRise, 0);
        var sprite = name switch
        {
            "anger" => anger,
            "horn" => horn,
            "rudder" => rudder,
            "taunt" => taunt,
            _ => null,
        };
        if (sprite is not null)
            BuffImage.Sprite = sprite;

        BuffImage.Node.SetActive(true);
        BuffImage.Color = new Color(1, 1, 1, 0);
        callBack?.Invoke(BuffImage);
    }

    /// <summary>A text over each ship of a list; these show longer than the others.</summary>
    public void SetMiddleText(string text, Color color, IEnumerable<Component> post)
    {
        foreach (var ship in post)
            Float(text, color, ship.Node.Position, 0, ListSeconds);
    }

    public void SetMiddleText(string text, Color color, Node post) => Float(text, color, post.Position, 0, TextSeconds);

    /// <summary>A text a little higher over each ship of a list.</summary>
    public void SetTopText(string text, Color color, IEnumerable<Component> post)
    {
        foreach (var ship in post)
            Float(text, color, ship.Node.Position, TopRise, TextSeconds);
    }

    public void SetTopText(string text, Color color, Node post) => Float(text, color, post.Position, TopRise, TextSeconds);

    /// <summary>Shows nothing: texts at a free height are not used.</summary>
    public void SetText(string text, Color color, List<Node> post, float h)
    {
    }

    protected override void OnCreate()
    {
        instance = this;
        (Width, Height) = HalfScreen();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Half the screen's width and height, in whole pixels.</summary>
    internal static (float Width, float Height) HalfScreen()
    {
        var size = Stage.Current.Host.ScreenSize;
        return ((int)size.X / 2, (int)size.Y / 2);
    }

    /// <summary>Where the main camera shows a world point, in pixels from the bottom left.</summary>
    internal static Vector2 ScreenPoint(Vector3 world) =>
        Camera.Main is { } camera ? camera.WorldToScreen(world).XY() : Vector2.Zero;

    private void Float(string text, Color color, Vector3 world, float rise, float d)
    {
        if (BuffText is null)
        {
            Log.Error("飘字模板未设置");
            return;
        }

        var copy = BuffText.Clone(Node);
        var p = ScreenPoint(world);
        copy.LocalPosition = new Vector3(p.X - Width, p.Y - Height + rise, 0);
        copy.SetActive(true);
        var label = copy.Require<Self_Txt_UI>();
        label.Text = text;
        label.Color = Clear;

        var sequence = Tween.Sequence(copy);
        sequence.Append(copy.TweenLocalPosition(Axis.Y, copy.LocalPosition.Y + TextRise, d));
        sequence.Join(label.TweenColor(color, d).Looped(2, yoyo: true));
        sequence.AppendPause(TextLinger);
        sequence.OnKill(() =>
        {
            if (copy.IsAlive())
                copy.Destroy();
        });
    }
}
