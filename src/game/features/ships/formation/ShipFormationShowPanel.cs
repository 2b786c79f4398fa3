namespace module.ship;

/// <summary>What the battle diagram is opened with; it needs nothing.</summary>
public sealed class ShipFormationShowPanelData : PanelData;

/// <summary>A picture of how the five seats line up against the enemy in battle.</summary>
public sealed class ShipFormationShowPanel : Panel
{
    public static void Show(ShipFormationShowPanelData data)
    {
        data.resName = nameof(ShipFormationShowPanel);
        InitPanel<ShipFormationShowPanel>(data);
    }

    protected override void InitFace()
    {
        SetTitle(C.c("出战示意图"));
        GetChild<Self_Txt_UI>("bg/enemy/enemyTxt").Text = C.c("敌人");
        GetChild<Self_Txt_UI>("bg/desTxt").Text = C.c("战斗时，5个位置的船只按照如下阵型排列");
    }

    protected override void OnLive() => SetVisible(true);

    protected override void OnDead() => SetVisible(false);
}
