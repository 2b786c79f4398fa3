namespace module.battle;

/// <summary>
/// The window over the battle when the own side has lost: the ways to grow stronger, each of which the world map
/// opens once it is back, or the damage dealt to a sea boss.
/// </summary>
public sealed class BattleDefeatUI : ScenePanel
{
    private BattleDefeatUIData data = null!;
    private Node jumpG = null!;
    private Node bossG = null!;
    private Self_Txt_UI bossHurtTxt = null!;
    private ResultTapGuard guard = null!;

    public static void Show(BattleDefeatUIData data)
    {
        data.resName = nameof(BattleDefeatUI);
        InitPanel<BattleDefeatUI>(data);
    }

    protected override void InitData(PanelData panelData) => data = (BattleDefeatUIData)panelData;

    protected override void InitFace()
    {
        jumpG = Find("jumpG")!;
        EngineUtils.GetChild<Self_Txt_UI>(jumpG, "UpgradeText").Text = C.c("可通过以下途径提升自身实力") ?? "";
        _ = new XButton(jumpG.Need("ways/EquipmentBtn"), C.c("装备"), () => Jump(JumpTypeForFightEnd.跳转装备培养));
        _ = new XButton(jumpG.Need("ways/ShipBuildingBtn"), C.c("造船"), () => Jump(JumpTypeForFightEnd.跳转造船培养));
        _ = new XButton(jumpG.Need("ways/CaptainBtn"), C.c("船长"), () => Jump(JumpTypeForFightEnd.跳转船长培养));
        bossG = Find("bossG")!;
        bossHurtTxt = EngineUtils.GetChild<Self_Txt_UI>(bossG, "desTxt");
        GetChild<Self_Txt_UI>("TipsText").Text = C.c("点击空白位置关闭") ?? "";
        guard = new ResultTapGuard(Find("TipsText")!);
    }

    protected override void OnLive()
    {
        var note = BattleTempData.GetBattleTempData();
        if (note is { type: BattleTempDataType.公海首领通关数据 })
        {
            bossHurtTxt.Text = C.c("本次输出：") + NumberUtils.GetSimpleNumPro(note.param1);
            bossG.SetActive(true);
            jumpG.SetActive(false);
        }
        else
        {
            bossG.SetActive(false);
            jumpG.SetActive(data.isOnlyShow == 0);
        }

        guard.Arm();
        SetVisible(true);
    }

    protected override void OnDead()
    {
        guard.Disarm();
        SetVisible(false);
    }

    /// <summary>Leaves the battle; the scene switch clears the window.</summary>
    public override void ClickClose() => data.callClose?.Invoke();

    /// <summary>A tap beside the window, which closes it once it has been up for a moment.</summary>
    public override void ClickBlock()
    {
        if (guard.IsOpen)
            ClickClose();
    }

    // A way to grow stronger, opened when the world map is back.
    private void Jump(JumpTypeForFightEnd kind)
    {
        if (!guard.IsOpen)
            return;

        JumpUtil.AddFightEndJump(new JumpFightEndData(kind));
        ClickClose();
    }
}
