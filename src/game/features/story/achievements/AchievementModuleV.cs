/*
 * Draws the achievement overview that AchievementModel holds in data, joined by id with the score
 * tier and module tables. OnLive fills the score block first and the tiles after it, and it runs
 * again as the callback of a tier claim. Both blocks read the reply through Overview, so the
 * request has to be answered before the view is shown, as AchievementUI does. A click on a tile
 * hands its table row to clickDone, with which the window opens the group view.
 */
using System.Globalization;

namespace module.story;

/// <summary>
/// The achievements' first view: the total score against one score tier at a time, paged, with its rewards and its
/// claim, and the module tiles with their counts and red marks. It keeps the main screen's dot of the achievements.
/// </summary>
public sealed class AchievementModuleV(
    string bodyResName, Node transform, AchievementModel pm, Action<cfg.AchievementModule> clickDone)
    : ViewPanel(bodyResName, transform)
{
    private const float IconStep = 160;
    private const float TileStepX = 300;
    private const float TileStepY = -430;
    /// <summary>
    /// A fifth tile starts the second row; the row step is negative because a lower row has a
    /// smaller Y.
    /// </summary>
    private const int TileColumns = 4;

    private Self_Txt_UI scoreNameTxt = null!;
    private Self_Image scoreFace = null!;
    private PageSimpleV scorePage = null!;
    private XBarGroup scoreBar = null!;
    private XButton btn = null!;
    private Node getDoneGo = null!;
    private UIGroup<IconGroupItem> scoreAwards = null!;
    private UIGroup<AchievementUIItem> itemList = null!;
    /// <summary>
    /// A copy of the tier table in table order. Pages count from 1, so page n shows element n - 1.
    /// </summary>
    private List<cfg.AchievementScore> scorePlotList = [];

    /// <summary>
    /// Without a reply this gives a new empty message on each read, so the score is 0, both lists
    /// are empty and anything written to it would be lost.
    /// </summary>
    private Down.AchievementUI Overview => pm.data ?? new Down.AchievementUI();

    protected override void InitFace()
    {
        scoreNameTxt = GetChild<Self_Txt_UI>("scoreName");
        scoreFace = GetChild<Self_Image>("scoreFace");
        scorePage = new PageSimpleV(Find("scorePageV")!, SetPageData, SetPageData);
        scoreBar = new XBarGroup(Find("scoreBar")!);
        btn = new XButton(Find("btn")!, C.c("领取"), ClickGet) { soundType = SoundType.SFX_点击按钮2 };
        getDoneGo = Find("getDone")!;
        GetChild<Self_Txt_UI>("txt").Text = C.c("总进度");
        scoreAwards = new UIGroup<IconGroupItem>(Find("scoreAwards")!, new UIGroupLayout { spX = IconStep });
        var tiles = new UIGroupLayout { spX = TileStepX, spY = TileStepY, columnNum = TileColumns };
        itemList = new UIGroup<AchievementUIItem>(Find("itemList/view/content")!, tiles, [ClickItem]);
    }

    /// <summary>
    /// The model writes the claimed tier's new status into data before it calls back here, so the
    /// search for the tier to show already passes over it.
    /// </summary>
    protected override void OnLive()
    {
        SetScoreList();
        SetItemList();
    }

    /// <summary>The first tier still ahead of the score or waiting to be claimed, else the last.</summary>
    private void SetScoreList()
    {
        scorePlotList = [.. ProcessData.tables.VxAchievementScore.DataList];
        var total = Overview.TotalScore;
        // The search relies on the table listing tiers by rising score. With tiers of 100, 200 and
        // 300, a score of 250, the first claimed and the second claimable, it finds index 1 and
        // opens page 2. With all of them claimed and reached it finds -1 and opens page 3.
        var first = scorePlotList.FindIndex(tier =>
            tier.Score > total || GetScoreInfoStatus(tier) == ClaimState.Claimable);
        SetPageData(first >= 0 ? first + 1 : scorePlotList.Count);
    }

    /// <summary>
    /// A tier that the reply does not list counts as not earned.
    /// </summary>
    public int GetScoreInfoStatus(cfg.AchievementScore tier) =>
        Overview.ScoreList.FirstOrDefault(info => info.ScoreId == tier.Id)?.Status ?? ClaimState.NotEarned;

    private void SetPageData(int pageNum)
    {
        // An empty table asks for page 0, hence element -1, which gives null; the face then stays
        // as it was.
        if (scorePlotList.ElementAtOrDefault(pageNum - 1) is not { } tier)
            return;

        scoreNameTxt.Text = tier.Name;
        AABUtils.ShowResReName(scoreFace, tier.Pic);
        scoreBar.SetData(Overview.TotalScore, tier.Score, 0, true, "");
        var status = GetScoreInfoStatus(tier);
        // The claim button and the done mark exclude each other, and a tier not yet earned shows
        // neither.
        btn.SetActive(status == ClaimState.Claimable);
        getDoneGo.SetActive(status == ClaimState.Claimed);
        scorePage.UpdatePageAutoCaleCount(pageNum, 1, scorePlotList.Count, 1, false);
        scoreAwards.SetData(tier.Rewards);
    }

    /// <summary>Claims the tier on the page shown; the view is rebuilt, so the page moves to the next due.</summary>
    private void ClickGet()
    {
        // Reads the page from the pager, so it claims the tier the player has turned to, not the
        // one that SetScoreList chose.
        if (scorePlotList.ElementAtOrDefault(scorePage.pagenum - 1) is { } tier)
            pm.GetScoreAwards(tier.Id, OnLive);
    }

    private void SetItemList()
    {
        var tiles = ProcessData.tables.VxAchievementModule.DataList
            .Select(module => new AchievementUIItemData { plot = module, data = GetModuleData(module.Id) })
            .ToList();
        // The main screen's dot comes from the same hints as the tiles' marks, so one module with
        // a hint above 0 lights it and none puts it out.
        var red = tiles.Any(tile => tile.data.Hint > 0);
        tiles.Sort(SortModule);
        itemList.SetData(tiles);
        Proxies.red.ToMainRedUpdate(FuncType.成就, red ? 1 : 0);
    }

    /// <summary>Tiles by the module's sort value, ascending.</summary>
    public static int SortModule(AchievementUIItemData t1, AchievementUIItemData t2) => t1.plot.Sort - t2.plot.Sort;

    /// <summary>
    /// A module missing from the reply gets a message with zero counts, so its tile reads "0/0" and
    /// has no red mark.
    /// </summary>
    private Down.AchModuleInfo GetModuleData(int moduleId) =>
        Overview.ModList.FirstOrDefault(info => info.ModuleId == moduleId)
        ?? new Down.AchModuleInfo { ModuleId = moduleId };

    public void ClickItem(UIGroupItem obj)
    {
        if (obj.data is AchievementUIItemData tile)
            clickDone(tile.plot);
    }

    /// <summary>One module tile: the module with its counts from the overview.</summary>
    public sealed class AchievementUIItemData
    {
        public required cfg.AchievementModule plot;
        public required Down.AchModuleInfo data;
    }

    /// <summary>A module tile: a button, the icon, the red mark, and the name, progress and red count.</summary>
    public sealed class AchievementUIItem : UIGroupItem
    {
        private const int MostShown = 99;

        private Self_Image faceImg = null!;
        private Self_Txt_UI nameTxt = null!;
        private Self_Txt_UI processTxt = null!;
        private Self_Txt_UI redNum = null!;
        private Node redGo = null!;

        /// <summary>
        /// The nodes are taken by position: button, icon, red mark, texts. The red count sits among
        /// the texts and not under the mark, so hiding the mark does not hide it.
        /// </summary>
        public override void InitFace()
        {
            _ = new XButton(transformList[0], action: Click);
            faceImg = transformList[1].Require<Self_Image>();
            redGo = transformList[2];
            var texts = transformList[3];
            nameTxt = texts.Child(0).Require<Self_Txt_UI>();
            processTxt = texts.Child(1).Require<Self_Txt_UI>();
            redNum = texts.Child(2).Require<Self_Txt_UI>();
        }

        public override void Show(object p)
        {
            base.Show(p);
            var tile = (AchievementUIItemData)p;
            AABUtils.ShowResReName(faceImg, tile.plot.Icon);
            nameTxt.Text = tile.plot.Name;
            processTxt.Text = tile.data.FulfillNum.ToString(CultureInfo.InvariantCulture) + "/"
                + tile.data.TotalNum.ToString(CultureInfo.InvariantCulture);
            var hint = tile.data.Hint;
            redGo.SetActive(hint > 0);
            // The count is emptied by itself below 1 and capped above: 0 gives no text, 5 gives
            // "5" and 120 gives "99".
            redNum.Text = hint < 1 ? "" : Math.Min(hint, MostShown).ToString(CultureInfo.InvariantCulture);
        }
    }
}
