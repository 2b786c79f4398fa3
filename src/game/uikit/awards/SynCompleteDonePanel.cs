/*
 * Reports a synthesis or a goods level-up, as data.type tells. OnLive picks the headline sprite
 * and hands over to ShowProduct or ShowLevelUp. Both write the same two labels and the same icon
 * group, so each has to set or clear all of them, or a reused panel would show leftovers. The
 * icons pop in last, once their cells are filled.
 */
namespace module.ui;

/// <summary>The pop-up after a synthesis, or after goods have risen a level.</summary>
public sealed class SynCompleteDonePanel : Panel
{
    private SynCompleteDonePanelData data = null!;
    private Self_Image titleFont = null!;
    private SpritePickerList fontSpritePickerList = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI lvTxt = null!;
    private UIGroup<IconGroupItem> icons = null!;

    /// <summary>An effect for each quality from green upwards.</summary>
    private List<ParticleEmitter> _quality_VFXList = [];

    public static void Show(SynCompleteDonePanelData data)
    {
        data.resName = nameof(SynCompleteDonePanel);
        InitPanel<SynCompleteDonePanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (SynCompleteDonePanelData)panelData;

    protected override void InitFace()
    {
        titleFont = GetChild<Self_Image>("titleFont");
        fontSpritePickerList = titleFont.Node.Require<SpritePickerList>();
        desTxt = GetChild<Self_Txt_UI>("desTxt");
        lvTxt = GetChild<Self_Txt_UI>("lvTxt");
        icons = new UIGroup<IconGroupItem>(Find("content"), new UIGroupLayout { spX = 160 });
        _quality_VFXList = [.. Find("vfxList").Children.Select(effect => effect.Require<ParticleEmitter>())];
        SetNotice();
    }

    protected override void OnEnable1() => TryShowAni();

    protected override void OnLive()
    {
        // Types count from 1 and sprites from 0: a synthesis takes sprite 0, a level-up sprite 1.
        fontSpritePickerList.SetSprite(data.type - 1);
        if (data.type == SynCompleteDonePanelData.Synthesis)
            ShowProduct(data.synDoneItem);
        else
            ShowLevelUp(data.goodsPlot);

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_获得奖励);
        SetVisible(true);
        IconPopIn.Play(icons);
    }

    protected override void OnDead()
    {
        // Only a synthesis starts an effect, but all are stopped, so there is no need to remember
        // which one played.
        _quality_VFXList.ForEach(effect => effect.Stop(clear: true));
        SetVisible(false);
    }

    private void ShowProduct(Down.IdNumType product)
    {
        var record = IconUtil.GetIconConfig(product);
        desTxt.Text = string.Format(C.c("【{0}】合成成功"), QualityUtil.GetQualityStr(record.name, record.q));
        lvTxt.Text = "";
        icons.SetData([product]);
        // Green plays effect 0 and the next quality effect 1. A quality below green gives a
        // negative index; there, as past the end of the list, ElementAtOrDefault returns null and
        // nothing plays.
        _quality_VFXList.ElementAtOrDefault(record.q - QualityType.Q2_Green)?.Play();
    }

    private void ShowLevelUp(cfg.Goods goods)
    {
        desTxt.Text = string.Format(C.c("【{0}】升级成功"), ProcessUtil.GetName(goods));
        // The goods are as they were before the rise, so level 3 reads "3 >>> 4".
        lvTxt.Text = $"{C.c("货物等级：")}{goods.Level} >>> {goods.Level + 1}";
        icons.SetData([goods]);
    }
}
