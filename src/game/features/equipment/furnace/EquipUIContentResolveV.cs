/*
 * Presents the selected item and holds the count by which the owner multiplies cost and returns.
 * ShowData runs for a new selection and resets the count; a slider move stores the new number in
 * selectNum and then calls the owner, which reads it back from there. ShowAni plays the effect
 * after the reply and runs the given callback at the end.
 */
namespace module.equip;

/// <summary>
/// The item to take apart: its picture on the frame of its quality, as its cell in the grid shows it, its name, and for
/// a ship material how many, from 1 to 100.
/// </summary>
public sealed class EquipUIContentResolveV : UIElement
{
    private const int MostAtOnce = 100;
    private const float AnimationSeconds = 1.5f;

    private readonly Self_Image equipFace;
    private readonly Self_Image frame;
    private readonly Self_Txt_UI nameTxt;
    private readonly Node vfxGroupT;
    private readonly XSlider _slider;
    private readonly Delay _delay;
    private readonly Node aniBlack;
    private readonly Action _countChanged;
    private ItemVo? _itemVo;

    /// <summary>How many the slider says.</summary>
    public int selectNum;

    public EquipUIContentResolveV(Node t, Delay delay, Node aniBlack, Action countChanged)
        : base(t)
    {
        _countChanged = countChanged;
        _delay = delay;
        this.aniBlack = aniBlack;
        equipFace = t.Need("equipFace").Require<Self_Image>();
        nameTxt = t.Need("nameTxt").Require<Self_Txt_UI>();
        vfxGroupT = t.Need("vfxGroup");
        _slider = new XSlider(t.Need("xSlider"), OnSliderValueChange);
        frame = t.Need("bg1").Require<Self_Image>();
        _ = new XButton(frame.Node, null, ClickSeeItem);
    }

    public void ShowData(ItemVo vo)
    {
        _itemVo = vo;
        AABUtils.ShowRes(equipFace, vo.CItem?.Icon);
        AABUtils.ShowResNOClearColor(frame, UIResData.QualityAltas, QualityUtil.GetQualityRes(vo.CItem?.Quality ?? 0));
        nameTxt.Text = vo.CItem is { } row ? ProcessUtil.GetName(row) : "";
        // Set before the slider is filled: should SetData report its start value of 1,
        // OnSliderValueChange sees no change and does not call the owner in the middle of its own
        // redraw.
        selectNum = 1;
        if (vo.CItem?.Type == ItemCigType.船材料)
        {
            // Holding 250 gives a top of 100, holding 7 a top of 7.
            _slider.SetData(1, Math.Min(vo.Item.Count, MostAtOnce), 1, true, 1, true, C.c("分解数量：{0}"));
            _slider.SetActive(true);
        }
        else
        {
            _slider.SetActive(false);
        }

        SetActive(true);
    }

    public void ShowAni(int q, Action done)
    {
        _delay.SetTimeOut(() =>
        {
            aniBlack.SetActive(true);
            ShowVFX(q);
        }, FurnaceEffects.StartSeconds);
        // done runs while the black node is still on, so the award panel is opened and the view
        // refreshed before the node goes off.
        _delay.SetTimeOut(() =>
        {
            done();
            aniBlack.SetActive(false);
        }, AnimationSeconds);
    }

    public void ShowVFX(int quality) => FurnaceEffects.Play(vfxGroupT, "VFX_装备分解_", quality, "_圆形");

    public void OnSliderValueChange(float v)
    {
        // The slider's float is cut to a whole number, so a move from 3.2 to 3.9 changes nothing,
        // while 4.0 stores 4 and calls the owner.
        if (selectNum == (int)v)
            return;

        selectNum = (int)v;
        _countChanged();
    }

    public void ClickSeeItem() => IconUtil.ToShowInfo(_itemVo);
}
