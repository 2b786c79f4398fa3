/*
 * Shows one captain from any of several kinds of input held in data.vo. Show sets the panel's name
 * and layer and opens it, InitData keeps the data, and InitFace finds the nodes that OnLive fills.
 * OnLive first settles what vo is, then draws the figure itself and leaves attributes and skills
 * to CaptainInfoV.
 */
namespace module.captain;

/// <summary>The pop-up of a captain: picture, name and level, beside their figures and skills.</summary>
public sealed class CaptainInfoPanel : Panel
{
    private CaptainInfoPanelData data = null!;
    private CaptainInfoV _infoV = null!;
    private Self_Image nameBg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI lvTxt = null!;
    private Self_Image captainBodyF = null!;
    private XButton btn = null!;

    public static void Show(CaptainInfoPanelData data)
    {
        data.SetData(nameof(CaptainInfoPanel), LayerDistance.信息详情弹窗);
        InitPanel<CaptainInfoPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (CaptainInfoPanelData)panelData;

    protected override void InitFace()
    {
        _infoV = new CaptainInfoV(Find("infoV/view/content"));
        nameBg = GetChild<Self_Image>("figure/nameBg");
        nameTxt = GetChild<Self_Txt_UI>("figure/nameTxt");
        lvTxt = GetChild<Self_Txt_UI>("figure/level/lvTxt");
        captainBodyF = GetChild<Self_Image>("figure/mask/body");
        // Built without a label, which OnLive sets.
        btn = new XButton(Find("btn"), null, ClickBtn);
        btn.SetSoundType(SoundType.SFX_卸下音效);
    }

    protected override void OnLive()
    {
        // Must run before the type checks below, which know a row or a CaptainVo but not a record
        // that names a captain.
        CheckTypeIdNum();
        if (data.vo is cfg.Captain row)
            ShowFigure(row, ProcessUtil.GetName(row, needColor: false), row.Baselevel);
        else if (data.vo is CaptainVo owned)
            ShowFigure(owned.C_Captain, owned.GetName(useColor: false), owned.captain.Level);

        // A captain who is not owned has no ship and passes 0. A null vo is accepted too and gives
        // a headline of zeros.
        _infoV.ShowData(data.vo, (data.vo as CaptainVo)?.captain.ShipId ?? 0);
        btn.SetBtnLabel(C.c("卸下"), useSpacing: true);
        btn.SetActive(data.showType == CaptainInfoShowType.UNLOAD);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>Replaces a record that only names a captain by the captain's row.</summary>
    private void CheckTypeIdNum()
    {
        if (RewardRecord.IdOf(data.vo) is { } id)
            data.vo = CaptainData.GetCaptainById(id);
    }

    private void ShowFigure(cfg.Captain row, string name, int level)
    {
        AABUtils.ShowResReName(nameBg, QualityUtil.GetCollectBgQualityRes2(row.Quality));
        captainBodyF.ShowFace(row.Half);
        nameTxt.Text = name;
        lvTxt.Text = $"{level}";
    }

    private void ClickBtn()
    {
        // The callback runs before the panel closes and gets vo as OnLive left it, so a record has
        // already become the captain's row. Without a callback the button just closes the panel.
        data.callBack?.Invoke(data.vo);
        Close();
    }
}
