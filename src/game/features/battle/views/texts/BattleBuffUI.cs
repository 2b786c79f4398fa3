namespace module.battle;

/// <summary>
/// The short texts that rise over a ship and fade: a skill's name in the colour of its quality, and buff texts; and,
/// for the skill test scene, a picture over a ship. The texts come from a pool of labels.
/// </summary>
public sealed class BattleBuffUI
{
    public const float RiseSeconds = 0.425f;
    private const float RiseHeight = 60;
    private const float SkillOffset = -150;
    private const float ListHold = 0.25f;
    private const int FirstPooled = 5;
    private const int MostIdle = 10;

    public Self_Image BuffImage;
    public ObjectPool<Self_Txt_UI> BuffTextsPool;
    public Node transform;
    public Self_Txt_UI BuffTextObj;

    public BattleBuffUI(Node t)
    {
        transform = t;
        BuffImage = t.Children[0].Require<Self_Image>();
        BuffTextObj = t.Children[1].Require<Self_Txt_UI>();
        BuffTextsPool = new ObjectPool<Self_Txt_UI>(
            () => BuffTextObj.Node.Clone(transform).Require<Self_Txt_UI>(),
            label =>
            {
                label.Node.KillTweens();
                label.KillTweens();
                label.Node.SetActive(true);
            },
            label =>
            {
                label.Color = new Color(0, 0, 0, 0);
                label.Node.SetActive(false);
            },
            null,
            MostIdle);
        BuffTextsPool.Release(BuffTextObj);
    }

    /// <summary>How many labels the pool starts with; it makes more as they are needed.</summary>
    public static int Capacity => FirstPooled;

    /// <summary>A skill's name, 150 pixels below the node; the action gets the text once it has gone.</summary>
    public void SetSkillText(string text, Color color, Node post, Action<string>? action)
    {
        var label = Place(text, post.Position, new Vector3(0, SkillOffset, 0));
        label.Color = new Color(0, 0, 0, 0);
        Rise(label, color, Proxies.battle.UITimeScale, 0, action is null ? null : () => action(text));
    }

    /// <summary>A buff text at the node; the action gets the text once it has gone.</summary>
    public void SetMiddleText(string text, Color color, Node post, Action<string>? action)
    {
        var label = Place(text, post.Position, Vector3.Zero);
        Rise(label, color, Proxies.battle.UITimeScale, 0, action is null ? null : () => action(text));
    }

    /// <summary>A buff text over each ship, without a report.</summary>
    public void SetMiddleText(string text, Color color, List<BattleShipBase> post)
    {
        foreach (var ship in post)
        {
            var label = Place(text, ship.Node.Position, Vector3.Zero);
            var scale = Proxies.battle.UITimeScale;
            Rise(label, color, scale, ListHold * scale, null);
        }
    }

    /// <summary>Places the picture over a world point and loads a picture into it.</summary>
    public void ShowBuffImage(string name, Vector3 target, Action<Self_Image>? callBack)
    {
        var at = BattleUI.ToActCanvas(target, Vector3.Zero);
        BuffImage.Node.LocalPosition = new Vector3(at.X, at.Y, 0);
        AABUtils.ShowRes(BuffImage, name);
        BuffImage.Node.SetActive(true);
        callBack?.Invoke(BuffImage);
    }

    private Self_Txt_UI Place(string text, Vector3 world, Vector3 offset)
    {
        var label = BuffTextsPool.Take();
        var at = BattleUI.ToActCanvas(world, offset);
        label.Node.LocalPosition = new Vector3(at.X, at.Y, 0);
        label.Text = C.c(text) ?? text;
        return label;
    }

    // Rises while it turns to the colour, then fades back while it stands; released at the end, cut short or not.
    private void Rise(Self_Txt_UI label, Color color, float scale, float hold, Action? done)
    {
        var seconds = RiseSeconds * scale;
        var from = label.Color;
        var y = label.Node.LocalPosition.Y;
        var sequence = Tween.Sequence(label);
        sequence.Append(label.Node.TweenLocalPosition(Axis.Y, y + RiseHeight, seconds));
        sequence.Join(label.TweenColor(color, seconds));
        sequence.Append(label.TweenColor(from, seconds));
        if (hold > 0)
            sequence.AppendPause(hold);

        sequence.OnKill(() =>
        {
            BuffTextsPool.Release(label);
            done?.Invoke();
        });
    }
}
