namespace module.battle;

/// <summary>
/// A skill cut-in on its own node: a captain's portrait with the captain's and the skill's names, three seconds from
/// sliding in to fading out. The names are plain labels under "BG".
/// </summary>
public sealed class SpeciaSkill_UI : Component
{
    private SkillCutIn cutIn = null!;

    public Image BG => cutIn.BG;

    public Node RoleBG => cutIn.RoleBG;

    public IdlePicture skeletonGraphic => cutIn.skeletonGraphic;

    public Image Role => cutIn.Role;

    public Label RoleName => cutIn.RoleName;

    public Label Skill => cutIn.Skill;

    public TweenSequence sequence => cutIn.sequence;

    public void Init(string resid, string rollName, string skill) => cutIn.Init(resid, rollName, skill);

    public void Show(Action? callback) => cutIn.Show(callback);

    protected override void OnCreate() => cutIn = SkillCutIn.Over(Node, "BG", 1);
}
