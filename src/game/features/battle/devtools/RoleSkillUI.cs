namespace module.battle;

/// <summary>
/// A skill cut-in built over a node, as the battle's own: the names are rich texts beside the portrait under
/// "BG/RoleBG", and the timeline takes half as long as <see cref="SpeciaSkill_UI"/>'s, times the replay's interval
/// multiplier when it is built.
/// </summary>
public sealed class RoleSkillUI
{
    public const float Factor = 0.5f;

    private readonly SkillCutIn cutIn;

    public RoleSkillUI(Node node)
    {
        transform = node;
        cutIn = SkillCutIn.Over(node, "BG/RoleBG", Factor * Proxies.battle.UITimeScale);
        RoleName = cutIn.RoleName.Node.Require<Self_Txt_UI>();
        Skill = cutIn.Skill.Node.Require<Self_Txt_UI>();
    }

    /// <summary>The node that the cut-in was built on.</summary>
    public Node transform { get; }

    public Image BG => cutIn.BG;

    public Node RoleBG => cutIn.RoleBG;

    public IdlePicture skeletonGraphic => cutIn.skeletonGraphic;

    public Image Role => cutIn.Role;

    public Self_Txt_UI RoleName { get; }

    public Self_Txt_UI Skill { get; }

    public TweenSequence sequence => cutIn.sequence;

    public void Init(string resid, string rollName, string skill) => cutIn.Init(resid, rollName, skill);

    public void Show(Action? callback) => cutIn.Show(callback);
}
