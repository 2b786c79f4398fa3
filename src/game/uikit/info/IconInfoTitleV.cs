/*
 * Writes one item record into a header whose picture, name and kind are required, while frame,
 * limit and holding are optional. The constructor looks the nodes up once, and SetData skips those
 * that a layout lacks. The overload for an ItemVo first turns it into such a record.
 */
using System.Globalization;
using cfg;

namespace module.ui;

/// <summary>The header of the item pop-ups and of the bag's detail view: picture, coloured name, kind and holding.</summary>
public class IconInfoTitleV : UIElement
{
    private readonly Self_Image iconF;
    private readonly Self_Txt_UI nameTxt;
    private readonly Self_Txt_UI typeTxt;
    private readonly Self_Txt_UI? limitTxt;
    private readonly Self_Txt_UI? myNumTxt;
    private readonly Self_Image? frame;

    public IconInfoTitleV(Node t)
        : base(t)
    {
        iconF = GetChild<Self_Image>("iconF");
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        typeTxt = GetChild<Self_Txt_UI>("typeTxt");
        // A layout without this node leaves the field null, and the conditional assignment in
        // SetData then does nothing.
        limitTxt = Find("limitTxt")?.Require<Self_Txt_UI>();
        myNumTxt = Find("myNumTxt")?.Require<Self_Txt_UI>();

        // The picture may stand on a frame of the item's quality.
        frame = Find("frame")?.Require<Self_Image>();
    }

    public void SetData(IconConfigData record)
    {
        if (frame is not null)
            AABUtils.ShowResReName(frame, UIResData.QualityAltas, QualityUtil.GetQualityRes(record.q));

        AABUtils.ShowRes(iconF, record.res);
        nameTxt.Text = QualityUtil.GetQualityStr(record.name + QualityUtil.GetLvQualityStr(record.equipLv), record.q);
        // With showStage 1 and stage 3 the kind is preceded by "3阶"; with another showStage
        // nothing is put before it.
        var stage = record.showStage == 1 ? $"{record.stage}{C.c("阶")}" : "";
        typeTxt.Text = stage + IconUtil.GetIconTypeTitle(record);
        limitTxt?.Text = record.useLimitType == cfg.ItemUseLimit.PlayerLevel
            ? C.c("使用等级：") + record.useLimitNum
            : "";
        // Goods show no holding; for other kinds the count is looked up by id and main type
        // together.
        myNumTxt?.Text = record.mainType == ItemTypeEnum.GOODS
            ? ""
            : C.c("持有数量：") + CostUtil.GetMyCostNum(record.configId, record.mainType).ToString(CultureInfo.InvariantCulture);
    }

    public void SetData(ItemVo itemVo) => SetData(IconUtil.GetIconConfig(itemVo));
}
