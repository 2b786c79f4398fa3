/*
 * Turns one row of EquipWearPanel's figures into a before text and an optional after text. Show
 * hides rows with nothing on either side, and Texts picks the wording by row type, reading the
 * targets only when existCompare is set.
 */
namespace module.equip;

/// <summary>A figure of the worn piece, and beside it the selected piece's when they differ.</summary>
public sealed class EquipWearPanelAttrItem : DesArrowToDesItem
{
    private const int Better = 0;
    private const int Worse = 1;

    public override void Show(object p)
    {
        var row = (EquipWearPanelAttrItemData)p;
        // The power row is always shown. The others hide only when both sides are empty, so an
        // attribute that just one piece has stays visible.
        var hidden = row.type switch
        {
            EquipWearPanelAttrItemData.LevelAttr or EquipWearPanelAttrItemData.EntryAttr =>
                row.attr is null && row.targetAttr is null,
            EquipWearPanelAttrItemData.SuitRow => row.suitId == 0 && row.targetSuitId == 0,
            _ => false,
        };
        SetActive(!hidden);
        if (hidden)
            return;

        base.Show(Texts(row));
        // Set after the base call, which receives the pair of texts, so that data ends up holding
        // the row.
        data = row;
    }

    public static string GetNullDes() => TextStyleUtil.SetColor(C.c("无"), TextStyleUtil.Red);

    /// <summary>The before text, and the after text or null when there is nothing to compare.</summary>
    public static (string before, string? after) Texts(EquipWearPanelAttrItemData row)
    {
        switch (row.type)
        {
            case EquipWearPanelAttrItemData.Power:
                {
                    var before = string.Format(C.c("战力：{0}"), NumberUtils.GetSimpleNumPro(row.num));
                    if (!row.existCompare || row.targetNum == row.num)
                        return (before, null);

                    return (before, Marked($"{row.targetNum}", row.targetNum > row.num));
                }

            case EquipWearPanelAttrItemData.SuitRow:
                {
                    var before = row.suitId < 1 ? GetNullDes() : EquipData.GetEquipSuitData(row.suitId)?.Name ?? "";
                    if (!row.existCompare || row.targetSuitId == row.suitId)
                        return (before, null);

                    // A lost suit reads "无" in red and a different one is green, with no better or
                    // worse symbol.
                    return row.targetSuitId == 0
                        ? (before, GetNullDes())
                        : (before, TextStyleUtil.SetColor(EquipData.GetEquipSuitData(row.targetSuitId)?.Name, TextStyleUtil.Green));
                }

            default:
                {
                    var before = row.attr is null ? GetNullDes() : AttrData.TransformAttrNum(row.attr, row.num, "");
                    if (!row.existCompare)
                        return (before, null);

                    if (row.targetAttr is null)
                        return (before, GetNullDes());

                    // Only values of the same attribute can be ranked. The comparison uses the
                    // signed numbers while the text drops the sign: from -5 to -3 shows 3 marked
                    // better. A different attribute is written out unmarked, in the form of the
                    // before text.
                    if (row.attr is not null && row.targetAttr.Id == row.attr.Id)
                    {
                        if (row.targetNum == row.num)
                            return (before, null);

                        var value = AttrData.ToTransformAttrNum(row.targetAttr.Type, Math.Abs(row.targetNum), false);
                        return (before, Marked(value, row.targetNum > row.num));
                    }

                    return (before, AttrData.TransformAttrNum(row.targetAttr, row.targetNum, ""));
                }
        }
    }

    /// <summary>
    /// Callers return before this when both values are equal, so false means strictly worse.
    /// </summary>
    private static string Marked(string value, bool better) => better
        ? TextStyleUtil.SetColor(value, TextStyleUtil.Green) + TextStyleUtil.GetSymbolSprite(Better)
        : TextStyleUtil.SetColor(value, TextStyleUtil.Red) + TextStyleUtil.GetSymbolSprite(Worse);
}
