/*
 * Resolves the caller's item source into one config record, fills the header and body from it, and
 * decides which of two buttons appear. Show hands the data to InitPanel; InitData keeps it,
 * InitFace builds the views and OnLive fills them. OnLive reads isMaxLv and canUp from the body
 * only after ShowData has given it the record.
 */
using module.equip;

namespace module.ui;

/// <summary>The pop-up of a piece of equipment: its header, attributes, unlockable entries and suit.</summary>
public sealed class EquipInfoPanel : Panel
{
    private EquipInfoPanelData data = null!;
    private EquipContentInfoV _infoV = null!;
    private IconInfoTitleV titleV = null!;
    private XButton btn1 = null!;
    private XButton btn2 = null!;
    /// <summary>
    /// Kept from OnLive so that ClickUp can name the piece to the level-up panel.
    /// </summary>
    private IconConfigData configData;

    public static void Show(EquipInfoPanelData data)
    {
        data.SetData(nameof(EquipInfoPanel), LayerDistance.信息详情弹窗);
        InitPanel<EquipInfoPanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (EquipInfoPanelData)panelData;

    protected override void InitFace()
    {
        _infoV = new EquipContentInfoV(Find("bg/equipInfoContentV/view/content"));
        titleV = new IconInfoTitleV(Find("bg/iconTitleV"));

        // What replacing does is left to the screens that will offer it.
        btn1 = new XButton(Find("bg/btnG/btn1"), C.c("替换"), null, useSpacing: true);
        btn2 = new XButton(Find("bg/btnG/btn2"), C.c("强化"), ClickUp, useSpacing: true);
    }

    protected override void OnLive()
    {
        configData = IconUtil.GetIconConfig(data.data);
        titleV.SetData(configData);
        _infoV.ShowData(configData);
        var operation = data.showType == EquipInfoShowType.OPERATION;
        btn1.SetActive(operation);
        // At the highest level the button goes away; below it the button stays, but is disabled
        // and relabelled when canUp is false.
        btn2.SetActive(operation && !_infoV.isMaxLv);
        if (operation && !_infoV.isMaxLv)
        {
            btn2.SetDisable(!_infoV.canUp);
            btn2.SetBtnLabel(_infoV.canUp ? C.c("强化") : C.c("无法强化"), useSpacing: true);
        }

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    public void ClickUp()
    {
        // A record whose snid is 0 opens no level-up panel.
        if (configData.snid != 0)
            EquipLvUpPanel.Show(new EquipLvUpPanelData { equipSnId = configData.snid });
    }
}
