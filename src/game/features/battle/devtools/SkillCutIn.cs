namespace module.battle;

/// <summary>
/// The parts of a skill cut-in and its timeline: the backdrop fades in, the portrait, the captain's name and the
/// skill's name slide in from the left, stay a moment and slide out, and the backdrop fades. The timeline is built
/// once and waits rewound at its start, with the cut-in's first child switched off, until it is shown.
/// </summary>
public sealed class SkillCutIn
{
    /// <summary>The seconds of the whole timeline at a factor of 1.</summary>
    public const float Seconds = 3;

    private const float SkeletonFrom = -730;
    private const float LabelFrom = -400;

    private static readonly Color Clear = new(0, 0, 0, 0);

    private readonly Node root;

    // Where the parts stand in the scene: the slides end there.
    private readonly Color bgColor;
    private readonly Vector3 roleScale;
    private readonly Vector3 skeletonScale;
    private readonly float skeletonX;
    private readonly float nameX;
    private readonly float skillX;

    private Action? pending;

    /// <param name="root">The cut-in's node, whose first child is switched on while it plays.</param>
    /// <param name="factor">The factor on every duration.</param>
    public SkillCutIn(Node root, Image bg, Node roleBG, IdlePicture skeleton, Image role, Label roleName, Label skill, float factor)
    {
        this.root = root;

        // The parts must stand where the layout puts them before their places are taken as the ends of the slides.
        Layout.RebuildNow(root);
        (BG, RoleBG, skeletonGraphic, Role, RoleName, Skill) = (bg, roleBG, skeleton, role, roleName, skill);
        (bgColor, roleScale, skeletonScale) = (bg.Color, roleBG.LocalScale, skeleton.Node.LocalScale);
        (skeletonX, nameX, skillX) = (skeleton.Node.LocalPosition.X, roleName.Node.LocalPosition.X, skill.Node.LocalPosition.X);
        sequence = Build(factor);
        sequence.Rewind();
        ToStart();
        First?.SetActive(false);
    }

    public Image BG { get; }

    public Node RoleBG { get; }

    public IdlePicture skeletonGraphic { get; }

    public Image Role { get; }

    public Label RoleName { get; }

    public Label Skill { get; }

    public TweenSequence sequence { get; }

    /// <summary>Whether the timeline is playing.</summary>
    public bool IsPlaying => sequence.IsPlaying;

    private Node? First => root.ChildCount > 0 ? root.Child(0) : null;

    /// <summary>The parts under a cut-in's node, by the paths of its layout.</summary>
    /// <exception cref="InvalidOperationException">A part is missing.</exception>
    public static SkillCutIn Over(Node root, string textsUnder, float factor)
    {
        var bg = root.Need("BG");
        var roleBG = bg.Need("RoleBG");
        var skeleton = roleBG.GetInChildren<IdlePicture>(includeInactive: true)
            ?? throw new InvalidOperationException($"The cut-in \"{root.Name}\" has no animated figure under BG/RoleBG.");
        return new SkillCutIn(
            root,
            bg.Require<Image>(),
            roleBG,
            skeleton,
            root.Need(textsUnder + "/RoleImage").Require<Image>(),
            root.Need(textsUnder + "/RoleName").Require<Label>(),
            root.Need(textsUnder + "/Skill").Require<Label>(),
            factor);
    }

    /// <summary>The captain's figure, or its still picture when it has none, and both names.</summary>
    public void Init(string resid, string rollName, string skill)
    {
        AABUtils.ShowSkeletonRes(skeletonGraphic, Role, resid);
        RoleName.Text = rollName;
        Skill.Text = skill;
    }

    /// <summary>Plays the timeline from its start; the callback comes when it has run through.</summary>
    public void Show(Action? callback)
    {
        pending = callback;
        sequence.Rewind();
        ToStart();
        First?.SetActive(true);
        sequence.Play();
    }

    private TweenSequence Build(float factor)
    {
        var skeletonNode = skeletonGraphic.Node;
        var timeline = Tween.Sequence(root);
        timeline.Append(BG.TweenColor(bgColor, 0.25f * factor));
        timeline.Append(RoleBG.TweenScale(roleScale, 0.75f * factor));
        timeline.Join(skeletonNode.TweenScale(skeletonScale, 1 * factor));
        timeline.Join(skeletonNode.TweenLocalPosition(Axis.X, skeletonX, 1 * factor));
        timeline.Join(RoleName.Node.TweenLocalPosition(Axis.X, nameX, 0.75f * factor));
        timeline.Join(Skill.Node.TweenLocalPosition(Axis.X, skillX, 0.75f * factor));
        timeline.AppendPause(1 * factor);
        timeline.Append(RoleBG.TweenScale(0, 0.5f * factor));
        timeline.Join(skeletonNode.TweenLocalPosition(Axis.X, SkeletonFrom, 0.5f * factor));
        timeline.Join(RoleName.Node.TweenLocalPosition(Axis.X, LabelFrom, 0.5f * factor));
        timeline.Join(Skill.Node.TweenLocalPosition(Axis.X, LabelFrom, 0.5f * factor));
        timeline.Append(BG.TweenColor(Clear, 0.25f * factor));
        timeline.Kept().OnComplete(Finished);
        return timeline;
    }

    // Every part where its slide begins: the backdrop clear, the portrait shrunk to nothing, the texts off to the left.
    private void ToStart()
    {
        var skeletonNode = skeletonGraphic.Node;
        BG.Color = Clear;
        RoleBG.LocalScale = Vector3.Zero;
        skeletonNode.LocalScale = Vector3.Zero;
        skeletonNode.LocalPosition = skeletonNode.LocalPosition with { X = SkeletonFrom };
        RoleName.Node.LocalPosition = RoleName.Node.LocalPosition with { X = LabelFrom };
        Skill.Node.LocalPosition = Skill.Node.LocalPosition with { X = LabelFrom };
    }

    private void Finished()
    {
        First?.SetActive(false);
        sequence.Rewind();
        ToStart();
        var callback = pending;
        pending = null;
        callback?.Invoke();
    }
}
