using aot.framework.gui;
using module.ui;
using module.battle;

namespace Lanfan.Gallery;

/// <summary>
/// The battle camera rig at work: it closes in on the enemy, glides back while looking at the middle of the sea, and
/// floating texts rise over both ships.
/// </summary>
public sealed class CameraRigDemo : DeveloperScene
{
    public override TimeSpan SettlingTime => TimeSpan.FromSeconds(0.9);

    public override void Show()
    {
        var camera = BattleStaging.EnterSea();
        var own = BattleStaging.AddShip<BattleShipBackup>("Sloop", DataType.Team.Player, BattleStaging.OwnSeat);
        var enemy = BattleStaging.AddShip<BattleShipBackup>("Sloop", DataType.Team.Enemy, BattleStaging.EnemySeat);
        own.InitData(DataType.Team.Player, 10000, 0);
        enemy.InitData(DataType.Team.Enemy, 10000, 0);

        var rig = BattleStaging.Dormant<CameraScript>(camera.Node, rig => rig.focus = new Vector3(0, 0, 10));
        rig.TeamPerspective(enemy.Node, () => rig.BackInitialPosition());

        var layer = Staging.AddTemplate("BattleFloatText", null);
        var texts = BattleStaging.Dormant<BuffText>(
            layer, texts => texts.textTemplate = layer.Need("textTemplate").Require<Self_Txt_UI>());
        texts.SetMiddleText("士气高昂", Color.Parse("#f3cf74"), [own]);
        texts.SetTopText("嘲讽", Color.Parse("#ff8a7a"), enemy.Node);
    }
}
