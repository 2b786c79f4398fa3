/*
 * Shows the piece chosen for a level reset and plays the closing animation once the reset has been
 * answered. ShowData fills the view on selection; ShowAni later puts two steps on the shared
 * delay, the effect near the start and the hint, callback and clean-up at the end.
 */
namespace module.equip;

/// <summary>The piece to reset: its picture before and after, and the level it has.</summary>
public sealed class EquipUIContentReBuildV : UIElement
{
    private const float AnimationSeconds = 1;

    private readonly Self_Image face1;
    private readonly Self_Image face2;
    private readonly Self_Txt_UI lvTxt;
    private readonly Node vfxGroupT;
    private readonly Delay _delay;
    private readonly Node aniBlack;

    public EquipUIContentReBuildV(Node t, Delay delay, Node aniBlack)
        : base(t)
    {
        _delay = delay;
        this.aniBlack = aniBlack;
        face1 = t.Need("face1").Require<Self_Image>();
        face2 = t.Need("face2").Require<Self_Image>();
        lvTxt = t.Need("lvTxt").Require<Self_Txt_UI>();
        t.Need("txt").Require<Self_Txt_UI>().Text = C.c("资源返还");
        vfxGroupT = t.Need("vfxGroup");
    }

    public void ShowData(ItemVo vo)
    {
        // Both pictures use the same icon, since a reset changes the level and not the item.
        AABUtils.ShowRes(face1, vo.CItem?.Icon);
        AABUtils.ShowRes(face2, vo.CItem?.Icon);
        lvTxt.Text = QualityUtil.GetLvQualityStr(vo.Item.Level);
        SetActive(true);
    }

    public void ShowAni(int q, Action done)
    {
        _delay.SetTimeOut(() =>
        {
            aniBlack.SetActive(true);
            ShowVFX(q);
        }, FurnaceEffects.StartSeconds);
        // Runs at 1 second, against 0.01 for the first step. The black node goes off after done,
        // so it is still on while the caller opens its award panel and refreshes.
        _delay.SetTimeOut(() =>
        {
            AlertUtil.ShowHint(C.c("重置成功"));
            done();
            aniBlack.SetActive(false);
        }, AnimationSeconds);
    }

    public void ShowVFX(int quality) => FurnaceEffects.Play(vfxGroupT, "VFX_装备重置_", quality, "");
}
