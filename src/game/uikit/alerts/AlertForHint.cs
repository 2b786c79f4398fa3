namespace module.ui;

/// <summary>A confirmation with a line of small print, such as the buys that are left today.</summary>
public class AlertForHint : AlertUI
{
    private AlertForHintData? hintData;
    private Self_Txt_UI hintTxt = null!;

    public static void Show(AlertForHintData data)
    {
        data.SetData(nameof(AlertForHint), LayerDistance.提示弹窗弹窗);
        InitPanel<AlertForHint>(data);
    }

    protected override void InitData(PanelData panelData)
    {
        base.InitData(panelData);
        hintData = panelData as AlertForHintData;
    }

    protected override void InitFace()
    {
        base.InitFace();
        hintTxt = GetChild<Self_Txt_UI>("hintTxt");
    }

    protected override void OnLive()
    {
        base.OnLive();
        hintTxt.Text = hintData?.hintDes ?? "";
    }

    protected override void OnDead() => SetVisible(false);
}
