namespace module.story;

/// <summary>
/// "成就": the module view with the score and its tiers over the module tiles, and in the same place the group view of
/// one module. Each showing of a view asks the server again; the close button of the group view returns to the tiles.
/// </summary>
public sealed class AchievementUI : ScenePanel
{
    private const int ModuleView = 0;
    private const int GroupView = 1;

    private AchievementUIData? data;
    private AchievementModel pm = null!;
    private AchievementModuleV _achievementModuleV = null!;
    private AchievementGroupV _achievementGroupV = null!;
    private int curViewId;
    private cfg.AchievementModule? curModule;

    public static void Show(AchievementUIData data)
    {
        data.resName = nameof(AchievementUI);
        InitPanel<AchievementUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as AchievementUIData;

    protected override void InitFace()
    {
        pm = new AchievementModel();
        _achievementModuleV = new AchievementModuleV(nameof(AchievementModuleV), Find("moduleT"), pm, ClickItem);
        _achievementGroupV = new AchievementGroupV(nameof(AchievementGroupV), Find("groupT"), pm, uiName);
    }

    protected override void OnLive() => curViewId = ModuleView;

    protected override void OnEnableUpdate() => ShowView(curViewId);

    protected override void OnDead() => SetVisible(false);

    /// <summary>The group view goes back to the tiles; the tiles close the window.</summary>
    public override void ClickClose()
    {
        if (!_achievementGroupV.IsActive())
        {
            base.ClickClose();
            return;
        }

        ShowView(ModuleView);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
    }

    /// <summary>Shows one view and asks for its data; the window shows once the first reply is in.</summary>
    public void ShowView(int idx)
    {
        curViewId = idx;
        _achievementModuleV.SetActive(idx == ModuleView);
        _achievementGroupV.SetActive(idx == GroupView);
        if (idx == ModuleView)
        {
            SetTitle(C.c("成就"));
            pm.GetAchievementUI(() =>
            {
                _achievementModuleV.ShowData(pm);
                SetVisible(true);
            });
        }
        else if (idx == GroupView && curModule is { } module)
        {
            SetTitle(module.Name);
            pm.GetAchievementModuleUI(module.Id, () =>
            {
                _achievementGroupV.ShowData(module);
                SetVisible(true);
            });
        }
    }

    public void ClickItem(cfg.AchievementModule achievementModule)
    {
        curModule = achievementModule;
        ShowView(GroupView);
    }
}
