/*
 * Shows two ranking boards one at a time and lets the player like an entry, look at its role or
 * preview the rewards. Selecting a tab requests the board through RankCenterModel, and
 * GetRankDataDone turns the reply kept in pm.data into sorted rows and the player's own rank. A
 * like is written into those same rows when its reply comes, and the cells are redrawn without
 * asking for the board again. rankPlots has to be filled before a tab is selected, because
 * SelectTab and Board index it.
 */
using System.Globalization;

namespace module.story;

/// <summary>
/// "排行榜": a tab a board, power and trade profit; the board's entries with their medals, likes and band rewards,
/// the player's own rank with what it would give, the preview of every band, and the hint of the daily settlement.
/// </summary>
public sealed class RankCenterUI : ScenePanel
{
    private const float TabStep = -100;
    private const float RowStep = -100;
    private const int RowsInView = 7;
    private const float IconStep = 160;
    /// <summary>
    /// The last rank with a medal. Ranks 1 to 3 get the picture, and they are also the only ones
    /// whose like button can appear.
    /// </summary>
    private const int Medalled = 3;

    private RankCenterUIData? data;
    private RankCenterModel pm = null!;
    private TabGroupPro<TabGroupItem> tabG = null!;
    private Node rankT = null!;
    private RankTitleV _rankTitleV = null!;
    private UIGroupForLong<RankCenterUIItem> itemList = null!;
    private UIGroup<IconGroupItem> awards = null!;
    private Self_Txt_UI myRankTxt = null!;
    private Self_Txt_UI noPlayerHintTxt = null!;
    private cfg.Rankings[] rankPlots = [];
    /// <summary>
    /// The rows behind itemList. ClickLike changes these objects in place, so the list and the
    /// cells must go on sharing them.
    /// </summary>
    private List<RankCenterUIItemData> dataList = [];

    public static void Show(RankCenterUIData data)
    {
        data.resName = nameof(RankCenterUI);
        InitPanel<RankCenterUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as RankCenterUIData;

    protected override void InitFace()
    {
        pm = new RankCenterModel();
        var tabs = new TabUIGroupLayout { spY = TabStep };
        tabG = new TabGroupPro<TabGroupItem>(Find("tabG/view/content"), tabs, SelectTab);
        noPlayerHintTxt = Find("noPlayerHintTxt").Require<Self_Txt_UI>();
        noPlayerHintTxt.Text = C.c("当前暂无玩家登上排行榜");
        Find("hintTxt").Require<Self_Txt_UI>().Text = C.c("（每日6时结算前一日排名，并通过邮件发送奖励）");
        rankT = Find("rankT");
        _rankTitleV = new RankTitleV(rankT.Find("rankTitle")!);
        var rows = new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = RowsInView };
        // The order of these callbacks is a contract with RankCenterUIItem, which calls them by
        // index: 0 for the name, 1 for the like. Swapping them would swap the two buttons.
        itemList = new UIGroupForLong<RankCenterUIItem>(rankT.Find("itemList")!, rows, [ClickRole, ClickLike]);
        awards = new UIGroup<IconGroupItem>(rankT.Find("awardG")!, new UIGroupLayout { spX = IconStep });
        myRankTxt = rankT.Find("myRankTxt")!.Require<Self_Txt_UI>();
        rankT.Find("awardHintTxt")!.Require<Self_Txt_UI>().Text = C.c("明日获得奖励：");
        _ = new XButton(rankT.Find("awardBtn")!, C.c("奖励预览"), ClickAwardShow) { soundType = SoundType.SFX_点击按钮2 };
        SetTitle(C.c("排行榜"));
    }

    protected override void OnLive()
    {
        // The order here is the order of the tabs, so tab 0 is the power board and tab 1 the trade
        // board.
        rankPlots = [RankData.GetRankData(RankData.powerRank), RankData.GetRankData(RankData.tradeRank)];
        tabG.SetData([.. rankPlots.Select(board => board.Name)]);
        tabG.SelectDefault(true);
        tabG.SetBtnSound(SoundType.SFX_点击标签1);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// The board of the selected tab; a negative selectIdx, meaning no selection, falls back to the
    /// first board.
    /// </summary>
    private cfg.Rankings Board => rankPlots[Math.Max(tabG.selectIdx, 0)];

    private void SelectTab(int idx) => pm.GetRankInfoUI(rankPlots[idx].Id, GetRankDataDone);

    /// <summary>A board that comes once the screen has closed, or been destroyed with the scene, draws nothing.</summary>
    private void GetRankDataDone()
    {
        if (!isLiving || pm.data is not { } board)
            return;

        // An empty board hides all of rankT, and with it the own rank and the preview button, and
        // shows only the hint. The end of this method switches both back for a board with entries.
        if (board.UserList.Count == 0)
        {
            rankT.SetActive(false);
            noPlayerHintTxt.Node.SetActive(true);
            return;
        }

        var plot = Board;
        var value = plot.Id == RankData.tradeRank ? C.c("贸易利润") : C.c("战力");
        _rankTitleV.ShowData([C.c("排名"), C.c("角色名"), value, C.c("奖励")]);
        // The limit belongs to the board, not to an entry, so each row gets the same number: a
        // limit of 5 with 2 likes given leaves 3.
        var left = plot.LikeLim - board.LikeNum;
        dataList = [.. board.UserList.Select(entry => new RankCenterUIItemData
        {
            plot = plot,
            rankData = entry,
            myClickLikeNum = left,
        })];
        dataList.Sort(SortList);
        itemList.SetData(dataList);
        myRankTxt.Text = C.c("您的当前排名：") + board.SelfRank.ToString(CultureInfo.InvariantCulture);
        var own = RankData.GetRankAward(board.SelfRank, plot);
        // A rank outside the reward bands has no reward list, so the icons are hidden and SetData
        // is not called with null.
        awards.SetActive(own is not null);
        if (own is not null)
            awards.SetData(own);

        rankT.SetActive(true);
        noPlayerHintTxt.Node.SetActive(false);
    }

    /// <summary>
    /// Puts the smaller rank first: ranks 2 and 5 give -3, so 2 comes before 5. Rows of equal rank
    /// give 0, and List.Sort does not promise to keep their order.
    /// </summary>
    private static int SortList(RankCenterUIItemData r1, RankCenterUIItemData r2) =>
        r1.rankData.Rank - r2.rankData.Rank;

    private void ClickLike(UIGroupItem cell)
    {
        if (cell.data is not RankCenterUIItemData row)
            return;

        var plot = Board;
        // Taken before the request, because the callback runs later, when the cell could hold
        // another entry.
        var liked = row.rankData.RoleId;
        pm.SendClickLike(plot.Id, liked, () =>
        {
            if (!isLiving)
                return;

            // The model stores the reply's LikeNum before it calls back, so this already counts
            // the like just given.
            var left = plot.LikeLim - (pm.data?.LikeNum ?? 0);
            // Each row is updated, not just the liked one, because the remaining likes are shared.
            // With a limit of 3 and LikeNum now 3, left is 0 and no row offers its button any
            // more.
            foreach (var each in dataList)
            {
                if (each.rankData.RoleId == liked)
                {
                    each.rankData.CanBeLiked = false;
                    // The callback gets no new total for the entry, so the count is raised here by
                    // the one like just accepted.
                    each.rankData.BeLikeNum++;
                }

                each.myClickLikeNum = left;
            }

            // Cells without data have no row to draw and are passed over; the others redraw from
            // the rows changed above.
            foreach (var shown in itemList.itemList.Where(item => item.data is not null))
                shown.ShowUpdate(shown.data!);
        });
    }

    private void ClickRole(UIGroupItem cell)
    {
        if (cell.data is RankCenterUIItemData row)
            Proxies.player.SeeRole(row.rankData.RoleId);
    }

    private void ClickAwardShow() => RankCenterAwardPanel.Show(new RankCenterAwardPanelData { info = Board });

    /// <summary>One entry: the board, the server's entry itself, and the likes left to give on the board.</summary>
    public sealed class RankCenterUIItemData
    {
        public required cfg.Rankings plot;
        public required Down.RankingItem rankData;
        public int myClickLikeNum;
    }

    /// <summary>
    /// One entry, from three parts: the medal and the like button; the reward icons; and the rank, the name button,
    /// the value and the count of likes.
    /// </summary>
    public sealed class RankCenterUIItem : UIGroupItem
    {
        private Self_Image topRankImg = null!;
        private XButton likeBtn = null!;
        private XButtonTxt nameTxt = null!;
        private Self_Txt_UI rankTxt = null!;
        private Self_Txt_UI powerTxt = null!;
        private Self_Txt_UI likeNumTxt = null!;
        private UIGroup<IconGroupItem> awardList = null!;

        public override void InitFace()
        {
            topRankImg = transformList[0].Child(0).Require<Self_Image>();
            likeBtn = new XButton(transformList[0].Child(1), action: ClickLike);
            awardList = new UIGroup<IconGroupItem>(transformList[1], new UIGroupLayout { spX = IconStep });
            var texts = transformList[2];
            rankTxt = texts.Child(0).Require<Self_Txt_UI>();
            nameTxt = new XButtonTxt(texts.Child(1), "", () => callList?.ElementAtOrDefault(0)?.Invoke(this));
            powerTxt = texts.Child(2).Require<Self_Txt_UI>();
            likeNumTxt = texts.Child(3).Require<Self_Txt_UI>();
        }

        public override void Show(object p)
        {
            base.Show(p);
            ShowRow((RankCenterUIItemData)p);
        }

        /// <summary>
        /// Ignores its argument and redraws from the row the cell already holds. That is enough for
        /// a like, which changes the row in place, but a new row has to come through Show.
        /// </summary>
        public override void ShowUpdate(object p) => ShowRow((RankCenterUIItemData)data!);

        /// <summary>The list's second call: like this entry.</summary>
        public void ClickLike() => callList?.ElementAtOrDefault(1)?.Invoke(this);

        private void ShowRow(RankCenterUIItemData row)
        {
            var entry = row.rankData;
            // Both ends are checked, so a rank of 0 or less gets no medal, just as rank 4 does
            // not.
            var medalled = entry.Rank is >= 1 and <= Medalled;
            topRankImg.Node.SetActive(medalled);
            if (medalled)
                AABUtils.ShowResReName(topRankImg, RankData.GetRankImg(entry.Rank));

            // The button needs all three: a medal rank, an entry still open to a like, and likes
            // left on the board. The count of likes takes its place otherwise, so rank 2 shows the
            // button until it is liked and the count afterwards, while rank 4 shows the count from
            // the start.
            var likeable = medalled && entry.CanBeLiked && row.myClickLikeNum > 0;
            likeBtn.SetActive(likeable);
            likeNumTxt.Text = likeable ? "" : C.c("累计获赞：") + entry.BeLikeNum.ToString(CultureInfo.InvariantCulture);
            var rank = entry.Rank.ToString(CultureInfo.InvariantCulture);
            rankTxt.Text = TextStyleUtil.SetColor(rank, medalled ? TextStyleUtil.White : TextStyleUtil.Brown);
            nameTxt.txt.Text = RichText.Literal(entry.UserName);
            var value = NumberUtils.GetSimpleNumPro((long)entry.Rate);
            // Only the trade board measures money, so only its value gets the silver sprite in
            // front.
            powerTxt.Text = row.plot.Id == RankData.tradeRank
                ? MoneyData.GetCurrencySprite(MoneyId.Silver) + value
                : value;
            var band = RankData.GetRankAward(entry.Rank, row.plot);
            // Switched on as well as off, so that a cell reused for an entry with a reward shows
            // its icons again.
            awardList.SetActive(band is not null);
            if (band is not null)
                awardList.SetData(band);
        }
    }
}
