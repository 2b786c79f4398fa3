using aot.framework.gui;
using module.ui;
using BattleTest;
using module.battle;

namespace Lanfan.Gallery;

/// <summary>
/// The early battle demo: the banner, a shell of the demo's own that flies its arc and bursts on the enemy, the damage
/// number that follows, and the taunt pictures.
/// </summary>
public sealed class EarlyBattleDemo : DeveloperScene
{
    public override TimeSpan SettlingTime => TimeSpan.FromSeconds(1.1);

    public override void Show()
    {
        BattleStaging.EnterSea();
        var own = BattleStaging.AddShip<BattleShip>("Sloop", DataType.Team.Player, BattleStaging.OwnSeat);
        var enemy = BattleStaging.AddShip<BattleShip>("Sloop", DataType.Team.Enemy, BattleStaging.EnemySeat);
        own.InitData(DataType.Team.Player, 10000, 0);
        enemy.InitData(DataType.Team.Enemy, 10000, 0);

        var (hud, overlay) = AddHud(new Node("Canvas").Add<Canvas>().Node);
        hud.BattleBegins();
        overlay.SetTopText("起航", Color.Parse("#f3cf74"), own.Node);
        hud.Taunt(own.Node, enemy.Node);

        var shell = AddShell(own.Node.Position + new Vector3(0, 6, 0), enemy.Node);
        shell.SetCallBack(() => hud.CriticalHit(1234, enemy.Node));
    }

    /// <summary>The HUD and its overlay, on a node that undoes the canvas's scale so that a unit is a pixel.</summary>
    public static (UI Hud, BuffUI Overlay) AddHud(Node canvas)
    {
        var root = Staging.AddTemplate("DemoHud", canvas);
        root.LocalScale = new Vector3(1 / canvas.Require<Canvas>().ScaleFactor);
        var overlayNode = root.Need("Overlay");
        var overlay = BattleStaging.Dormant<BuffUI>(overlayNode, overlay =>
        {
            overlay.BuffImage = overlayNode.Need("BuffImage").Require<Image>();
            overlay.BuffText = overlayNode.Need("BuffText");
            overlay.anger = Assets.Get<Sprite>("demo_anger");
            overlay.horn = Assets.Get<Sprite>("demo_horn");
            overlay.rudder = Assets.Get<Sprite>("demo_rudder");
            overlay.taunt = Assets.Get<Sprite>("demo_taunt");
        });
        var hud = BattleStaging.Dormant<UI>(root, hud =>
        {
            hud.BattleBeginsIcon = root.Need("BattleBeginsIcon").Require<Image>();
            hud.Damage_text = root.Need("Damage_text").Require<Self_Txt_UI>();
        });
        return (hud, overlay);
    }

    /// <summary>A shell with the battle's default look, turned so that its right axis points at the target.</summary>
    public static Bullet AddShell(Vector3 from, Node target)
    {
        var node = new Node("DemoShell") { Position = from, Tag = "Player" };
        Staging.AddTemplate("VFX_炮弹", node).SetActive(false);
        var across = target.Position - from;
        node.Rotation = Rotations.Look(Vector3.Normalize(Vector3.Cross(across with { Y = 0 }, Vector3.UnitY)));
        var effects = new[] { "VFX_命中", "VFX_暴击", "VFX_闪避" }.Select(name =>
        {
            var effect = Staging.AddTemplate(name, null);
            effect.SetActive(false);
            return effect;
        }).ToList();
        var shell = BattleStaging.Dormant<Bullet>(node, shell =>
        {
            shell.vSpeed = 200;
            shell.gravity = 2;
            shell.HitEffect = effects;
        });
        shell.Init(target, 0, 0);
        return shell;
    }
}
