/*
 * Fills the VIP screen from one server reply. InitFace builds the widgets and the model, OnLive
 * asks for the VIP state, and GetDone then draws the level header, rebuilds the page list and
 * makes the panel visible. The page arrows, the opening and a finished claim go through
 * SetPageData, which needs the page list filled first. The page on view is kept in the pager
 * alone, and the claim button reads it back from there.
 */
using System.Globalization;
using cfg;

namespace module.shop;

/// <summary>
/// VIP: the player's level and how far the next one is, then a page for each level with its privileges and its
/// reward to claim once. It opens at the page of the player's level, or at the first.
/// </summary>
public sealed class VIPUI : ScenePanel
{
    private const float IconStep = 148;
    private const float LineStep = -72;

    private VIPUIData data = null!;
    private VIPModel pm = null!;
    /// <summary>
    /// One entry for each table row except level 0, in table order. Page numbers count from 1, so
    /// page n is entry n - 1.
    /// </summary>
    private List<VIPItemData> pages = [];
    private Self_Image scoreIcon = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI lvTxt = null!;
    private Node nextG = null!;
    private IconSimple nextIcon = null!;
    private Self_Txt_UI nextNameTxt = null!;
    private XBarGroup bar = null!;
    private Self_Txt_UI pageNameTxt = null!;
    private PageSimpleV pageV = null!;
    private UIGroup<IconGroupItem> rewards = null!;
    private XButton getBtn = null!;
    private Node gotMark = null!;
    private UIGroup<VIPItem> textList = null!;

    public static void Show(VIPUIData data)
    {
        data.resName = nameof(VIPUI);
        InitPanel<VIPUI>(data);
    }

    /// <summary>The progress into the next level: the score less the points of every level up to the player's.</summary>
    public static (long Progress, Vip? Next) ProgressOf(IReadOnlyList<Vip> rows, int level, long score) =>
        (score - VipLevels.PointsTo(rows, level), rows.LastOrDefault(row => row.Level == level + 1));

    /// <summary>The state of a level's reward: the first entry of the level, or 0 without one.</summary>
    public int GetStatus(int level) => pm.data.VipStatusList.FirstOrDefault(entry => entry.Id == level)?.Num ?? 0;

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (VIPUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("VIP"));
        pm = new VIPModel();
        scoreIcon = GetChild<Self_Image>("bg/levelG/scoreIcon");
        nameTxt = GetChild<Self_Txt_UI>("bg/levelG/nameTxt");
        lvTxt = GetChild<Self_Txt_UI>("bg/levelG/lvTxt");
        nextG = Find("bg/levelG/nextG")!;
        nextIcon = new IconSimple(Find("bg/levelG/nextG/nextIcon")!);
        nextNameTxt = GetChild<Self_Txt_UI>("bg/levelG/nextG/nextNameTxt");
        bar = new XBarGroup(Find("bg/levelG/bar")!);
        _ = new XButton(Find("bg/levelG/goBtn")!, C.c("前往充值"), ClickJump, useSpacing: true);
        pageNameTxt = GetChild<Self_Txt_UI>("bg/rewardG/pageNameTxt");
        pageV = new PageSimpleV(Find("bg/rewardG/pageV")!, SetPageData, SetPageData);
        rewards = new UIGroup<IconGroupItem>(Find("bg/rewardG/icons")!, new UIGroupLayout { spX = IconStep });
        getBtn = new XButton(Find("bg/rewardG/getBtn")!, C.c("领取"), ClickGetAward, useSpacing: true);
        gotMark = Find("bg/rewardG/gotMark")!;
        var lines = new UIGroupLayout { spY = LineStep, columnNum = 1 };
        textList = new UIGroup<VIPItem>(Find("bg/rewardG/textList/view/content")!, lines, sound: null);
        if (MoneyData.GetMoneyData(MoneyId.VipScore) is { } money)
            AABUtils.ShowRes(scoreIcon, money.Icon);
    }

    protected override void OnLive() => pm.GetVipUI(GetDone);

    protected override void OnDead() => SetVisible(false);

    private void GetDone()
    {
        // The reply can arrive after the panel has closed; going on would make it visible again.
        if (!isLiving)
            return;

        var rows = ProcessData.tables.VxVip.DataList;
        var level = pm.data.VipLevel;
        var current = rows.FirstOrDefault(row => row.Level == level);
        nameTxt.Text = current?.Name ?? "";
        lvTxt.Text = current is null || NamesItsLevel(current) ? "" : current.Level.ToString(CultureInfo.InvariantCulture);
        // The status is copied out of the reply here, so a later change to the model's list does
        // not reach a page by itself.
        pages = [.. rows.Where(row => row.Level != 0).Select(row => new VIPItemData { plot = row, status = GetStatus(row.Level) })];
        // Takes the last row as the top level, so the table must have at least one row and end
        // with its highest level.
        var atTop = rows[^1].Level == level;
        nextG.SetActive(!atTop);
        if (atTop)
            bar.SetData(1, 1);
        else
            ShowNext(rows, level);

        // A player at level 0 has no page and starts on page 1. Using the level as the page number
        // holds only while the levels run 1, 2, 3 without gaps.
        SetPageData(Math.Max(level, 1));
        SetVisible(true);
    }

    /// <summary>
    /// Whether a level's name already ends in its number ("VIP2"), so that the number beside it would say it twice.
    /// </summary>
    private static bool NamesItsLevel(Vip row) =>
        row.Name.EndsWith(row.Level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private void ShowNext(IReadOnlyList<Vip> rows, int level)
    {
        var (progress, next) = ProgressOf(rows, level, pm.data.VipScore);
        // The next row's points are the cost of that single step, not a running total. With 300
        // points used up by the levels so far, a score of 350 and a next step of 200, progress is
        // 50 and 150 are missing.
        var missing = next is null ? 0 : next.Socre - progress;
        nextIcon.SetData(new Down.IdNumType { Type = (int)ItemTypeEnum.COIN, Id = MoneyId.VipScore, Num = missing });
        nextNameTxt.Text = next?.Name ?? "";
        // Without a next row the total equals the progress, and nothing is missing.
        var total = next?.Socre ?? progress;
        bar.SetData(progress, total, isShowTxt: false);
        bar.SetTxt($"{NumberUtils.GetSimpleNumPro(progress)}/{NumberUtils.GetSimpleNumPro(total)}");
    }

    private void SetPageData(int page)
    {
        // A page outside the list, 0 included, leaves the display as it was.
        if (pages.ElementAtOrDefault(page - 1) is not { } shown)
            return;

        pageNameTxt.Text = shown.plot.Name;
        textList.SetData(shown.plot.Text);
        rewards.SetData(IconUtil.GetIconConfigList(shown.plot.Rewards));
        // A level with nothing to claim yet shows neither the button nor the mark.
        getBtn.SetActive(shown.status == ClaimState.Claimable);
        gotMark.SetActive(shown.status == ClaimState.Claimed);
        pageV.UpdatePage(page, pages.Count);
    }

    private void ClickGetAward()
    {
        if (pages.ElementAtOrDefault(pageV.pagenum - 1) is not { } shown)
            return;

        pm.GetVipReward(shown.plot.Level, () =>
        {
            // The page holds its own copy of the status, so it is set here as well; otherwise the
            // redraw would offer the button again.
            shown.status = ClaimState.Claimed;
            // Looks the page up by reference, so the claimed level is shown even if the player has
            // paged on meanwhile. If the list was rebuilt since, the result is page 0 and nothing
            // is redrawn.
            SetPageData(pages.IndexOf(shown) + 1);
            var anyLeft = pages.Any(page => page.status == ClaimState.Claimable);
            Proxies.red.ToMainRedUpdate(FuncType.VIP, anyLeft ? 1 : 0);
        });
    }

    private static void ClickJump() => JumpUtil.StartJump(new JumpToData(JumpType.礼包));
}
