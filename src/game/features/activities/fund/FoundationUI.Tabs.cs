namespace module.activities;

// The tabs: a fund selected, its seen-mark sent, and the dots of the tabs and of the main screen.
public sealed partial class FoundationUI
{
    private void ClickTab(int index)
    {
        if (index == LastBtnIndex)
            return;

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击标签1);
        var fund = _ActivityProxy.GetFundDataByIndex(index);
        RefreshContent(fund);
        var tab = TitleBtns[index].Node;
        if (!fund.clicked)
            _ActivityProxy.SetFundBtn(fund.id, () => RedPointJudgment(tab, fund));

        Look(tab, selected: true);
        Look(TitleBtns[LastBtnIndex].Node, selected: false);
        LastBtnIndex = index;
    }

    private void Look(Node tab, bool selected) => tabLooks.Apply(tab, selected);

    /// <summary>Sets a tab's dot from its fund's rows and tells whether it is on.</summary>
    public bool RedPointJudgment(Node t, FundData data)
    {
        var red = FundRows.AnyClaim(data.fundRewards, data.Unlock);
        SetLeftRedPonint(t, red);
        return red;
    }

    /// <summary>Sets the selected tab's dot from its rows, then the main screen's from every tab shown.</summary>
    public void RedPointJudgment(List<FundReward> targetDataList)
    {
        if (LastBtnIndex < TitleBtns.Count)
            SetLeftRedPonint(TitleBtns[LastBtnIndex].Node, FundRows.AnyClaim(targetDataList, UnlockPass));

        var any = TitleBtns.Any(tab => tab.Node.IsActiveSelf && tab.Node.Child(1).IsActiveSelf);
        Proxies.red.ToMainRedUpdate(FuncType.基金, any ? 1 : 0);
    }

    public static void SetLeftRedPonint(Node t, bool b) => t.Need("RedPoint").SetActive(b);
}
