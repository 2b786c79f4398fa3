/*
 * Builds one rich text out of optional collectible lines and the item's description, then sizes
 * the label and lays out the list of ways beneath it. SetData drives this and counts the
 * collectible lines in _movePosId. ShowSkill reads that count when a click on the skill's link
 * opens the box, and a click outside closes it again.
 */
using System.Text;

namespace module.ui;

/// <summary>
/// The body of the item pop-up: a collectible's top attribute and skill, the description and the ways to obtain the
/// item. A collectible's skill is a link that opens a small box with the skill's description.
/// </summary>
public class IconContentV : UIElement
{
    private const float SkillBoxYAfterOneLine = 125;
    private const float SkillBoxY = 80;
    private const int SpacerSize = 5;

    private readonly Self_Txt_UI txt1;
    private readonly JumpListV jumpList;
    private readonly Self_Txt_UI skillDes;
    private readonly NodeRect skillG;
    private readonly NodeRect vertical;

    /// <summary>How many lines stand before the description, which places the skill box.</summary>
    private int _movePosId;

    public IconContentV(Node t)
        : base(t)
    {
        var content = t.Need("iconContentList/view/content");
        vertical = content.Rect;
        txt1 = content.Child(0).Require<Self_Txt_UI>();
        jumpList = new JumpListV(content.Child(1));
        skillG = t.Need("skillG").Rect;
        skillDes = skillG.Node.Need("txt").Require<Self_Txt_UI>();
        skillG.Node.GetOrAdd<ButtonPlus>().onClickOut += CloseSkillDes;
        txt1.UseLink(ClickLink);
    }

    public void SetData(IconConfigData record)
    {
        // Closes a box left open by the former item. The place it computes from the old count does
        // not matter, since ClickLink computes it anew.
        ShowSkill(false);
        var text = new StringBuilder();
        _movePosId = 0;
        if (record.mainType == cfg.ItemTypeEnum.COLLECTION)
            AddCollectionLines(text, record.configId);

        text.Append(record.des);
        txt1.Text = text.ToString();
        jumpList.SetData(record.jumpId);
        // The label does not get its height from the text by itself here, so it is set before the
        // rebuild that places the rest.
        txt1.Node.Rect.Size = txt1.Node.Rect.Size with { Y = txt1.GetUpdatePreferredHeight() };
        Layout.RebuildNow(vertical.Node);
    }

    public void ShowSkill(bool bl)
    {
        // With an attribute and a skill the count is 2 and Y is 80; with the skill alone it is 1
        // and Y is 125.
        skillG.AnchoredPosition = skillG.AnchoredPosition with
        {
            Y = _movePosId == 1 ? SkillBoxYAfterOneLine : SkillBoxY,
        };
        skillG.Node.SetActive(bl);
    }

    public void ClickLink(int linkId) => ShowSkill(true);

    public void CloseSkillDes() => ShowSkill(false);

    private void AddCollectionLines(StringBuilder text, int configId)
    {
        // Without a top row no line is added and the count stays 0, so the text is the description
        // alone.
        if (CollectionData.GetCollectionMaxAttr(configId) is not { } top)
            return;

        // Takes just the first attribute above zero; an empty list adds no line.
        if (AttrData.GetAttrsByClassTypeMoreThanZero(top) is [var (attr, num), ..])
        {
            text.Append(C.c("满级属性：")).Append(AttrData.TransformAttrNumForAdd(attr, num));
            _movePosId++;
        }

        if (top.Skillid != 0)
        {
            if (text.Length > 0)
                text.Append("\r\n");

            var skill = SkillData.GetSkillPlot(top.Skilltype, top.Skillid);
            text.Append(TextStyleUtil.GetSimulateLineSpacing(SpacerSize))
                .Append(C.c("携带技能："))
                .Append(TextStyleUtil.SetLink_ULine(skill?.GetName()));
            // A skill that is not found empties the box, so the former skill's text does not
            // remain.
            skillDes.Text = skill?.des ?? "";
            _movePosId++;
        }

        if (text.Length > 0)
            text.Append("\r\n\r\n");
    }
}
