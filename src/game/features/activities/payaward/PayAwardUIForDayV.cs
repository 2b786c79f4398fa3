using System.Globalization;

namespace module.activities;

/// <summary>
/// The tiers of a daily or a run's recharge activity, a row each in order of threshold. A tier with sets to choose
/// from has a head row, a row a set and a panel beneath them in which the player ticks one set; once claimed, only the
/// chosen set is listed. Above the list: what was recharged and what the next tier still needs.
/// </summary>
public sealed class PayAwardUIForDayV : ViewPanel
{
    /// <summary>The height of a row with its gap; a choose-one panel covers as many rows as it has.</summary>
    public const float RowStep = -165;

    private const int LiveRows = 7;

    private readonly Action<int, int, int, int> clickGetReward;
    private XButton jumpBtn = null!;
    private UIGroupForLong<PayAwardUIForDayVItem> itemList = null!;
    private LayoutGroup<PayAwardUIForDayVChooseItem> chooseItemList = null!;
    private Self_Txt_UI titleTxt = null!;
    private Self_Txt_UI desTxt = null!;

    /// <param name="clickGetReward">Claims: activity, tier threshold, category, chosen set (0 for none).</param>
    public PayAwardUIForDayV(string bodyResName, Node host, Action<int, int, int, int> clickGetReward)
        : base(bodyResName, host) => this.clickGetReward = clickGetReward;

    public static int Sort(Down.IapRechRwdInfo p1, Down.IapRechRwdInfo p2) => p1.Num - p2.Num;

    /// <summary>
    /// The rows of an activity's tiers, in order of threshold, and the tiers with sets with the index of their head
    /// rows. A claimed tier lists only the set that was chosen.
    /// </summary>
    public static (List<PayAwardUIForDayVItemData> Rows, List<(Down.IapRechRwdInfo Tier, int Head)> Chosen) RowsOf(
        Down.IapRechActInfo act)
    {
        var tiers = act.RwdList.ToList();
        tiers.Sort(Sort);
        var rows = new List<PayAwardUIForDayVItemData>();
        var chosen = new List<(Down.IapRechRwdInfo, int)>();
        foreach (var tier in tiers)
        {
            var hasSets = tier.PickList.Count > 0 ? 1 : 0;
            rows.Add(new PayAwardUIForDayVItemData
            {
                info = tier,
                awards = [.. tier.Reward],
                isChooseTitleItem = hasSets,
                isChooseItem = hasSets,
            });
            if (hasSets == 1)
                chosen.Add((tier, rows.Count - 1));

            foreach (var set in tier.PickList)
            {
                if (tier.Status == ClaimState.Claimed && set.PickIndex != tier.PickIndex)
                    continue;

                rows.Add(new PayAwardUIForDayVItemData { info = tier, awards = [.. set.Reward], isChooseItem = 1 });
            }
        }

        return (rows, chosen);
    }

    /// <summary>What was recharged, and what the first tier not reached still needs, both in yuan.</summary>
    public static string DescriptionOf(Down.IapRechActInfo act, IReadOnlyList<PayAwardUIForDayVItemData> rows)
    {
        var format = act.Type switch
        {
            OpActivityType.单日充值 => C.c("今日已累计充值{0}元\r\n距离下一档奖励还需要充值{1}元"),
            OpActivityType.累计充值 => C.c("活动期间已累计充值{0}元\r\n距离下一档奖励还需要充值{1}元"),
            _ => null,
        };
        if (format is null)
            return "";

        var next = rows.FirstOrDefault(row => row.info.Status == ClaimState.NotEarned);
        var need = next is null ? 0 : next.info.Num - act.RechargeNum;
        var recharged = PayProxy.GetPriceCentForGoldNum(act.RechargeNum).ToString(CultureInfo.InvariantCulture);
        var left = Math.Max(0, PayProxy.GetPriceCentForGoldNum(need)).ToString(CultureInfo.InvariantCulture);
        return string.Format(
            CultureInfo.InvariantCulture,
            format,
            TextStyleUtil.SetColor(recharged, TextStyleUtil.Red_Light),
            TextStyleUtil.SetColor(left, TextStyleUtil.Red_Light));
    }

    protected override void InitFace()
    {
        chooseItemList = new LayoutGroup<PayAwardUIForDayVChooseItem>(bodyNode.Need("selfChooseG"), [ClickChooseGetAward]);
        jumpBtn = new XButton(bodyNode.Need("jumpBtn"), C.c("前往充值"), ClickJump);
        jumpBtn.SetSoundClick2();
        desTxt = GetChild<Self_Txt_UI>("desTxt");
        titleTxt = GetChild<Self_Txt_UI>("title");
        var layout = new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = LiveRows };
        itemList = new UIGroupForLong<PayAwardUIForDayVItem>(bodyNode.Need("itemList"), layout, [ClickGetAward], true);
    }

    protected override void OnLive()
    {
        if (Data is not Down.IapRechActInfo act)
            return;

        titleTxt.Text = act.Name;
        var (rows, chosen) = RowsOf(act);
        itemList.SetData(rows);
        chooseItemList.SetData(chosen.Select(entry => entry.Tier).ToList());
        for (var k = 0; k < chosen.Count; k++)
        {
            // Beneath the rows, and scrolled with them.
            var panel = chooseItemList.itemList[k];
            panel.t.SetParent(itemList.content.Node);
            panel.t.MoveToFirst();
            panel.SetAncPos(new Vector2(0, RowStep * chosen[k].Head));
        }

        var first = rows.FindIndex(row => row.info.Status == ClaimState.Claimable);
        itemList.LookAt(Math.Max(first, 0), useLerp: true);
        itemList.SetData(rows);
        desTxt.Text = DescriptionOf(act, rows);
        SetVisible(true);
    }

    /// <summary>"领取" on a plain row.</summary>
    private void ClickGetAward(UIGroupItem cell)
    {
        if (Data is Down.IapRechActInfo act && cell.data is PayAwardUIForDayVItemData row)
            clickGetReward(act.ActId, row.info.Num, act.ActCate, 0);
    }

    /// <summary>"领取" on a choose-one panel, which needs a set ticked first.</summary>
    private void ClickChooseGetAward(LayoutGroupItem cell)
    {
        if (Data is not Down.IapRechActInfo act || cell is not PayAwardUIForDayVChooseItem panel
            || panel.data is not Down.IapRechRwdInfo tier)
            return;

        if (panel.curChooseIdx == 0)
        {
            AlertUtil.ShowWarm(C.c("请选择自选奖励"));
            return;
        }

        clickGetReward(act.ActId, tier.Num, act.ActCate, panel.curChooseIdx);
    }

    private void ClickJump() => JumpUtil.StartJump(new JumpToData(JumpType.金币商城, 0, 0, 0));
}
