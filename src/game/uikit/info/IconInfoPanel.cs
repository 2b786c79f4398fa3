/*
 * Resolves the item source once in OnLive and gives the same record to header and body, then makes
 * the pop-up visible. Show must go first: it names the panel and its layer in the data, which
 * InitData keeps, and InitFace builds both views that OnLive fills.
 */
namespace module.ui;

/// <summary>The small pop-up that tells what an item is: picture, name, kind, holding, description and sources.</summary>
public sealed class IconInfoPanel : Panel
{
    private IconInfoPanelData data = null!;
    private IconInfoTitleV _titleV = null!;
    private IconContentV _contentV = null!;

    public static void Show(IconInfoPanelData data)
    {
        data.SetData(nameof(IconInfoPanel), LayerDistance.信息详情弹窗);
        InitPanel<IconInfoPanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (IconInfoPanelData)panelData;

    protected override void InitFace()
    {
        _titleV = new IconInfoTitleV(Find("bg/iconTitleV"));
        _contentV = new IconContentV(Find("bg/iconContentG"));
    }

    protected override void OnLive()
    {
        var record = IconUtil.GetIconConfig(data.data);
        _titleV.SetData(record);
        _contentV.SetData(record);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
