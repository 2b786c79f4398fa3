/*
 * Shows two cut-ins on one canvas, each with its own captain and skill, and starts them half a
 * second apart. The game code is readied before either is made.
 */
using aot.framework.gui;
using module.battle;

namespace Lanfan.Gallery;

/// <summary>Both skill cut-ins in the middle of their timelines, one captain each.</summary>
public sealed class SkillCutInDemo : DeveloperScene
{
    public override TimeSpan SettlingTime => TimeSpan.FromSeconds(1.2);

    public override void Show()
    {
        BattleStaging.ReadyGame();
        BattleStaging.EnterSea();
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var demo = Staging.AddTemplate("SpeciaSkillUI", canvas).Add<SpeciaSkill_UI>();
        demo.Init("captain_lin", "林海", "连环炮");
        demo.Show(null);

        var battle = new RoleSkillUI(Staging.AddTemplate("RoleSkillUI", canvas));
        battle.transform.LocalPosition = new Vector3(0, -420, 0);
        battle.Init("captain_han", "韩烈", "火攻");
        // At the screenshot, 1.2 seconds in, this one has run for about 0.7.
        Tween.After(0.5f, () => battle.Show(null));
    }
}
