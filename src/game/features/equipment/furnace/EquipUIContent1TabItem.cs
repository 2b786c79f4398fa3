/*
 * Draws one cell of the list in one of three looks, chosen by the runtime type of the row's data.
 * InitFace caches the nodes and the two label colours; Show then sets the scales, colours,
 * picture, red dot and lock for the look, and Select recolours the label when the choice changes.
 * Because a cell can be shown again with other data, the branches write the off state of the
 * shared nodes as well as the on state.
 */
namespace module.equip;

/// <summary>
/// A row of the furnace's list: a suit header, a thing to make, or in the refine mode a suit. The parts are the
/// button (with the header's button, the quality backdrop and the header's quality bar), the labels, the picture, the
/// red dot and the lock.
/// </summary>
public sealed class EquipUIContent1TabItem : TabGroupSwitchForLongItem
{
    private static readonly Vector3 ItemButtonScale = new(0.92f, 1.02f, 1);
    private static readonly Vector3 ItemRedScale = new(0.85f, 0.85f, 1);
    private const float ItemLabelX = 95;

    private Self_Image bgQImg = null!;
    private Self_Image titleQ = null!;
    private Self_Image faceImg = null!;
    private Node redGo = null!;
    private Node lockGo = null!;
    private Color selectDoneColor;
    private Color normalColor;

    public override void InitFace()
    {
        base.InitFace();
        bgQImg = transformList[0].Child(1).Require<Self_Image>();
        titleQ = transformList[0].Child(2).Require<Self_Image>();
        faceImg = transformList[2].Child(0).Require<Self_Image>();
        redGo = transformList[3].Child(0);
        lockGo = transformList[4].Child(0);
        selectDoneColor = ColorTransUtil.HtmlToColor(TextStyleUtil.White);
        normalColor = ColorTransUtil.HtmlToColor(TextStyleUtil.Brown);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (TabGroupSwitchForLongData)p;
        switch (row.data)
        {
            // A suit takes the full cell: both scales go back to one and the label to X 0, which
            // undoes what a thing to make may have left on the same cell.
            case EquipUIContent1TabSuitData suit:
                transformList[0].LocalScale = Vector3.One;
                transformList[3].LocalScale = Vector3.One;
                // The quality colour is given the backdrop's own alpha, so the transparency set on
                // the node survives a change of quality.
                bgQImg.Color = QualityUtil.GetQualityColor32(suit.plotData.Quality) with { A = bgQImg.Color.A };
                bgQImg.Node.SetActive(true);
                textPro!.Text = suit.plotData.Name;
                textPro.Align = TextAlign.Center;
                textPro.Node.LocalPosition = textPro.Node.LocalPosition with { X = 0 };
                faceImg.Node.SetActive(false);
                titleQ.Node.SetActive(false);
                SetRed(suit.canEntry == 1);
                // The lock stands for a suit without a record; a record opens it whatever its
                // contents.
                lockGo.SetActive(suit.suitInfo is null);
                break;
            case EquipUIContent1TabItemData made:
                // A non-null suitPlot marks a header, and IconConfigData is then not read here.
                var isHeader = made.suitPlot is not null;
                if (isHeader)
                {
                    titleQ.Color = QualityUtil.GetQualityColor32(made.suitPlot!.Quality) with { A = titleQ.Color.A };
                }
                else
                {
                    bgQImg.Color = QualityUtil.GetQualityColor32(made.IconConfigData.q) with { A = bgQImg.Color.A };
                    textPro!.Text = made.IconConfigData.name ?? "";
                    textPro.Align = TextAlign.Left;
                    textPro.Node.LocalPosition = textPro.Node.LocalPosition with { X = ItemLabelX };
                    AABUtils.ShowRes(faceImg, made.IconConfigData.res);
                }

                bgQImg.Node.SetActive(!isHeader);
                faceImg.Node.SetActive(!isHeader);
                titleQ.Node.SetActive(isHeader);
                transformList[0].LocalScale = isHeader ? Vector3.One : ItemButtonScale;
                transformList[3].LocalScale = isHeader ? Vector3.One : ItemRedScale;
                SetRed(made.canSyn == 1);
                lockGo.SetActive(false);
                break;
        }
    }

    public override void Select(bool bl)
    {
        base.Select(bl);
        // A cell without a label still goes through the base selection and just skips the
        // recolouring.
        textPro?.Color = bl ? selectDoneColor : normalColor;
    }

    public void SetRed(bool isShow) => redGo.SetActive(isShow);
}
