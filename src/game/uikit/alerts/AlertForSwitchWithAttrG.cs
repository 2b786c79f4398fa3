namespace module.ui;

/// <summary>A confirmation that can be turned off, with a block of attributes.</summary>
public class AlertForSwitchWithAttrG : AlertForSwitch
{
    private new AlertForSwitchWithAttrGData? data;
    private List<Self_Txt_UI> attrList = [];

    /// <summary>Always asks: the caller looks at the switch.</summary>
    public static void Show(AlertForSwitchWithAttrGData data)
    {
        data.SetData(nameof(AlertForSwitchWithAttrG), LayerDistance.提示弹窗弹窗);
        InitPanel<AlertForSwitchWithAttrG>(data);
    }

    protected override void InitData(PanelData panelData)
    {
        base.InitData(panelData);
        data = panelData as AlertForSwitchWithAttrGData;
    }

    protected override void InitFace()
    {
        base.InitFace();
        attrList = Find("attrG").GetChildLabels();
    }

    protected override void OnLive()
    {
        base.OnLive();
        AttrData.SetAttrG(attrList, data?.attrStr ?? []);
    }
}
