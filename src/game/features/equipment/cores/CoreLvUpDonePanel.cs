/*
 * Shows the old and new level of a core once CoresModel has applied the upgrade reply. The old
 * level arrives in the data, read before the update, while the new one is read here from the bag
 * record, so the panel must be shown after that update.
 */
namespace module.equip;

/// <summary>The result of a core's rise: the core with the level it rose from and the level it reached.</summary>
public sealed class CoreLvUpDonePanel : Panel
{
    private CoreLvUpDonePanelData? data;
    private Self_Image face = null!;
    private Self_Txt_UI nameTxt = null!;
    private DesArrowToDesItem _desItem = null!;

    public static void Show(CoreLvUpDonePanelData data)
    {
        data.resName = nameof(CoreLvUpDonePanel);
        data.LayerDistance = LayerDistance.获取信息弹窗;
        InitPanel<CoreLvUpDonePanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as CoreLvUpDonePanelData;

    protected override void InitFace()
    {
        face = GetChild<Self_Image>("bg/face");
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        _desItem = new DesArrowToDesItem();
        _desItem.Init([.. Find("bg/desG").Children], null, 0);
        SetTitle(C.c("升级成功"));
    }

    protected override void OnLive()
    {
        // Without a record it returns before SetVisible, leaving the panel's visibility as it was.
        if (data?.ItemVo is not { } vo)
            return;

        AABUtils.ShowResReName(face, vo.CItem?.Icon);
        nameTxt.Text = vo.GetNameWithLv();
        // With lastLv 4 and the record now at 5, the pair reads "核心等级：4" and "5".
        _desItem.Show((C.c("核心等级：") + data.lastLv, (string?)vo.Item.Level.ToString()));
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
