/*
 * Lists the player's chapters in two tabs and shows the chosen one in a ChapterContentV. OnLive
 * opens the running tab, and SelectTab does the main work: it sorts the chapters into groups,
 * fills the tabs, gathers their cells into one selection, and opens, selects and pins. Cells are
 * counted across the groups, main chapters first, and the jump target and the default choice both
 * depend on that order. Selecting a cell fills the page, while pinning saves the id and tells the
 * tracker through an event.
 */
using cfg;

namespace module.story;

/// <summary>
/// "剧情": the running and the completed chapters, main and branch apart, and the page of the chosen one. A branch
/// chapter of the running tab may be pinned, and the main screen's tracker follows it.
/// </summary>
public sealed class ChapterUI : ScenePanel
{
    private const int RunningTab = 0;
    private const int TabStep = 210;

    /// <summary>The size of the line under the empty state that tells what the next chapter waits for.</summary>
    private const int NextChapterSize = 28;

    private ChapterUIData data = null!;
    private TabGroupPro<TabGroupItem> _tabG = null!;
    private LayoutGroup<ChapterUITaskTab> chapterTabG = null!;
    /// <summary>
    /// Null until the first SelectTab, then replaced on each one, because it is bound to the cells
    /// of the tab shown.
    /// </summary>
    private UISelectGroupHandler? _uiSelectGroupHandler;
    private ChapterContentV _contentV = null!;

    /// <summary>Says that a tab has no chapter, where the page would stand.</summary>
    private Self_Txt_UI noChapterHintTxt = null!;
    private int curTab;

    public static void Show(ChapterUIData data)
    {
        data.resName = nameof(ChapterUI);
        InitPanel<ChapterUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    /// <summary>
    /// Kept for the life of the window; SelectTab also writes to it when it uses up the jump.
    /// </summary>
    protected override void InitData(PanelData panelData) => data = (ChapterUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("剧情"));
        _contentV = new ChapterContentV(Find("contentV"));
        noChapterHintTxt = Find("noChapterHintTxt").Require<Self_Txt_UI>();
        _tabG = new TabGroupPro<TabGroupItem>(Find("tab"), new TabUIGroupLayout { spX = TabStep }, SelectTab, SoundType.SFX_点击标签1);
        chapterTabG = new LayoutGroup<ChapterUITaskTab>(Find("chapterG/view/content"), Find("chapterG"), null);
        foreach (var group in chapterTabG.itemList.OfType<ChapterUITaskTab>())
            group.toggled = Restack;
    }

    protected override void OnLive()
    {
        _tabG.SetData([C.c("进行中"), C.c("已完成")]);
        _tabG.Select(RunningTab, must: true);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The chapters of a tab, without the branch chapters whose first script has not been taken.</summary>
    public static (List<Chapter> Main, List<Chapter> Branch) ChaptersOf(int tab)
    {
        var story = Proxies.chapter;
        var chapters = tab == RunningTab ? story.GetRunningChapterDatas(ChapterType.Null) : story.GetCompletedChapterDatas(ChapterType.Null);
        var main = new List<Chapter>();
        var branch = new List<Chapter>();
        foreach (var data in chapters)
        {
            // A chapter without a table row is left out.
            if (ProcessData.tables.VxChapter.GetOrDefault(data.ChapterId) is not { } row)
                continue;

            // True while the chapter stands at its first script in a state below 进行中. A branch
            // with scripts [31, 32] is left out while 31 is in such a state and listed once 32 is
            // running. A main chapter is listed either way.
            var untaken = data.RunScriptData is { } script && row.Include.Count > 0 && script.ScriptId == row.Include[0] && script.ScriptState < (int)ChapterScriptStateType.进行中;
            if (row.Type == (int)ChapterType.支线 && untaken)
                continue;

            (row.Type == (int)ChapterType.主线 ? main : branch).Add(row);
        }

        return (main, branch);
    }

    private void SelectTab(int tab)
    {
        curTab = tab;
        var (main, branch) = ChaptersOf(tab);
        var cell = -1;
        var openGroup = 0;
        if (data.jumpChapterId >= 1)
        {
            if (ProcessData.tables.VxChapter.GetOrDefault(data.jumpChapterId) is { Type: (int)ChapterType.支线 } wanted)
            {
                // Branch cells follow the main ones, so the index is shifted: with 2 main
                // chapters, the second branch chapter is cell 3. A chapter missing from this tab
                // gives -1, which leads to the default choice below.
                cell = branch.FindIndex(chapter => chapter.Id == wanted.Id) is >= 0 and var at ? at + main.Count : -1;
                openGroup = main.Count == 1 ? 1 : 0;
            }
            else
            {
                cell = main.FindIndex(chapter => chapter.Id == data.jumpChapterId);
            }

            // The jump is used once, found or not, so a later change of tab does not repeat it.
            data.jumpChapterId = 0;
        }

        var status = tab == RunningTab ? 1 : 2;
        var groups = new List<ChapterUITaskTabData>();
        // Empty groups are not added, so group 0 holds the branch chapters when there is no main
        // one.
        if (main.Count > 0)
            groups.Add(new() { titleStr = C.c("主线任务"), type = ChapterType.主线, chapterDatas = main, status = status });

        if (branch.Count > 0)
            groups.Add(new() { titleStr = C.c("支线任务"), type = ChapterType.支线, chapterDatas = branch, status = status });

        // Closes the groups left open by the tab shown before, so that the one opened below is the
        // one open.
        foreach (var group in chapterTabG.itemList.OfType<ChapterUITaskTab>())
            group.isOpen = false;

        chapterTabG.SetData(groups);
        // Set again after the data, to reach tabs that were not in the list when InitFace ran.
        foreach (var group in chapterTabG.itemList.OfType<ChapterUITaskTab>())
            group.toggled = Restack;

        // Flattens the cells in group order, which the indexes above count on. Tabs and cells
        // without data are leftovers of a longer list and would shift the count.
        var cells = chapterTabG.itemList.OfType<ChapterUITaskTab>().Where(group => group.tabData is not null)
            .SelectMany(group => group.group.itemList.Where(item => item.data is not null)).ToList();
        _uiSelectGroupHandler = new UISelectGroupHandler(cells, SelectChapter, [Pin]);
        noChapterHintTxt.Node.SetActive(groups.Count == 0);
        if (groups.Count == 0)
        {
            // While nothing runs, the player reads what the tracker offers: a script to take up, or the next chapter.
            noChapterHintTxt.Text = tab == RunningTab
                ? C.c("暂无进行中的章节") + "\r\n" + TextStyleUtil.SetSize(Proxies.chapter.AheadDes(), NextChapterSize)
                : C.c("尚未完成任何章节");
            // There is no cell to select, so the page is closed here and the rest of the method is
            // left out.
            _contentV.Close();
            Restack();
            return;
        }

        var tabs = chapterTabG.itemList.OfType<ChapterUITaskTab>().ToList();
        if (openGroup < groups.Count)
        {
            tabs[openGroup].SetOpen(true);
            if (cell < 0)
            {
                // The default is the last chapter of the opened group. With 3 main chapters and
                // group 0 open this is 0 + 3 - 1, cell 2.
                var before = groups.Take(openGroup).Sum(group => group.chapterDatas.Count);
                cell = before + groups[openGroup].chapterDatas.Count - 1;
            }
        }
        else
        {
            cell = 0;
        }

        // Selecting runs SelectChapter, which fills the page.
        _uiSelectGroupHandler.Select(Math.Max(cell, 0), must: true);
        var pinnedId = Proxies.save.GetChapterDingId();
        // Restores the saved pin when its chapter is among the cells. It goes through Pin, so the
        // handler must exist by now, and the same id is saved and announced again.
        if (branch.Count > 0 && cells.OfType<ChapterUITaskItem>().FirstOrDefault(item => item.chapter?.Id == pinnedId) is { } pinned)
            Pin(pinned);

        Restack();
    }

    private void SelectChapter(UIGroupItem cell)
    {
        // A cell without a chapter leaves the page as it is.
        if (cell is ChapterUITaskItem { chapter: { } chapter })
            _contentV.SetData(chapter);
    }

    /// <summary>Pins one branch chapter for the tracker, and saves the choice.</summary>
    private void Pin(UIGroupItem cell)
    {
        if (_uiSelectGroupHandler is null || cell is not ChapterUITaskItem { chapter: { } chapter } pinned)
            return;

        // Goes through all the cells, so the earlier pin is taken off as the new one is set.
        foreach (var item in _uiSelectGroupHandler.itemList.OfType<ChapterUITaskItem>())
            item.SetPin(item == pinned);

        Proxies.save.SetChapterDingId(chapter.Id);
        // Sent after the save, so that a listener reading the pinned id gets the new one.
        Proxies.chapter.DispatchEvent(ChapterEvent.SCRIPT_WINDOW_CHANGE);
    }

    /// <summary>
    /// Opening or closing a group changes its height, so the tabs are laid out again; the tabs call
    /// this through toggled.
    /// </summary>
    private void Restack() => chapterTabG.RefreshContent();
}
