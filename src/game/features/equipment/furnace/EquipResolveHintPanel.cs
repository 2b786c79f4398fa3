/*
 * Asks for confirmation before a batch of pieces is taken apart. The quality limit, the cost and
 * the work to run all come in the data; OnLive shows them, and ClickBtn checks the cost before
 * calling done, so sending any request is left to the caller.
 */
namespace module.equip;

/// <summary>Confirms taking apart every plain piece up to a quality, with the total cost.</summary>
public sealed class EquipResolveHintPanel : Panel
{
    private const int MoneyShortTip = 10206;

    private EquipResolveHintPanelData? data;
    private Self_Txt_UI desTxt = null!;
    private MButton mbtn = null!;

    public static void Show(EquipResolveHintPanelData data)
    {
        data.resName = nameof(EquipResolveHintPanel);
        InitPanel<EquipResolveHintPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as EquipResolveHintPanelData;

    protected override void InitFace()
    {
        SetTitle(C.c("提示"));
        desTxt = GetChild<Self_Txt_UI>("bg/desTxt");
        mbtn = new MButton(Find("bg/okBtn"), C.c("分解"), ClickBtn);
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        desTxt.Text = string.Format(C.c("是否确认批量分解{0}及以下品质的装备？"), QualityUtil.GetQualityName(data.q, true));
        mbtn.SetData(data.costData, true);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// Works on the cost that OnLive gave the button. The callback runs done while the data is
    /// still at hand, then closes the panel.
    /// </summary>
    public void ClickBtn() => mbtn.CheckCostPassForCallBack(MoneyShortTip, _ =>
    {
        data?.done?.Invoke();
        Close();
    });
}
