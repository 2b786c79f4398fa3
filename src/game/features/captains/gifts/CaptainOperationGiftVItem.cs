namespace module.captain;

/// <summary>
/// One place of a talent tree: the lines to the earlier talents, the talent on its frame, its level and a red dot
/// when its next step can be paid for.
/// </summary>
public sealed class CaptainOperationGiftVItem : UIGroupItem
{
    private const string LitLine = "船长天赋-连接线";
    private const string GreyLine = "船长天赋-连接线-灰";

    public CaptainOperationGiftVLineG lineG = null!;
    public CaptainGiftItem _giftItem = null!;
    public Self_Txt_UI txt = null!;
    public Node redGo = null!;

    /// <summary>The talent's frame, which the tree scrolls to.</summary>
    public Node BgNode => transformList[1];

    public override void InitFace()
    {
        lineG = new CaptainOperationGiftVLineG(transformList[0]);
        _giftItem = new CaptainGiftItem(transformList[1], transformList[2], Click);
        txt = transformList[3].Require<Self_Txt_UI>();
        redGo = transformList[4];
    }

    public override void Show(object p)
    {
        base.Show(p);
        var entry = (CaptainOperationGiftItemData)p;
        var gift = entry.giftPlot;
        lineG.ShowData(entry.unlockStatus);
        _giftItem.ShowData(gift, needChangeBg: false);
        txt.Text = $"{entry.curLevel}/{gift.Maxlevel}";
        if (entry.isUnlock)
        {
            _giftItem.SetStyle(null);
            var next = gift.LevelList.ElementAtOrDefault(entry.curLevel);
            redGo.SetActive(entry.curLevel < gift.Maxlevel && next is not null
                && CostUtil.CheckCostListPass(next.Itemcost) && CostUtil.CheckCostListPass(next.Moneycost));
        }
        else
        {
            _giftItem.SetStyle(entry.lockMateral);
            redGo.SetActive(false);
        }
    }

    /// <summary>The lines of one place, one to each earlier talent.</summary>
    public sealed class CaptainOperationGiftVLineG(Node group)
    {
        public readonly List<CaptainOperationGiftVLineListItem> preList =
            [.. group.Children.Select(line => new CaptainOperationGiftVLineListItem(line.Require<Self_Image>()))];

        /// <param name="unlockStatus">Which earlier talents have their level; none lights every line.</param>
        public void ShowData(int[]? unlockStatus)
        {
            for (var i = 0; i < preList.Count; i++)
            {
                if (unlockStatus is not null && i >= unlockStatus.Length)
                    continue;

                var isLit = unlockStatus is null || unlockStatus[i] == 1;
                AABUtils.ShowResReName(preList[i].img, UIResData.CaptainAltas, isLit ? LitLine : GreyLine);
            }
        }
    }

    /// <summary>The line to one earlier talent.</summary>
    public sealed class CaptainOperationGiftVLineListItem(Self_Image img)
    {
        public readonly Self_Image img = img;
    }
}
