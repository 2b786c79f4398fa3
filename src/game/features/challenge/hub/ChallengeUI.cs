/*
 * Builds the views once in InitFace and switches between them by index. Requests to change view go
 * through ShowView, which checks the mode's function and then lets DoViewShow activate the view,
 * set the title and load its data. curChooseType holds the index shown last; ClickClose reads it
 * to find the mode, and the active views tell it how deep the player is. OnLive picks the first
 * view from the jump, then from the finished fight, and otherwise takes the chooser.
 */
using cfg;

namespace module.challenge;

/// <summary>
/// The challenge window: the mode chooser, the endless routes with their shop, the rank match, the sea boss, and the
/// fog-sea maze with its shop, one at a time. A jump or the return from a fight picks the first; each mode's function
/// must be open, and close walks back view by view.
/// </summary>
public sealed class ChallengeUI : ScenePanel
{
    private const int NoView = -1;
    /// <summary>
    /// The two shop numbers are ids for ShopData.GetShopById, not view indexes.
    /// </summary>
    private const int EndlessShop = 2;
    private const int MazeShop = 3;
    private const int BossTab = 1;

    /// <summary>The views that a chooser card leads to, by card type from 2 on.</summary>
    private static readonly int[] CardViews =
        [(int)ChallengeUIType.endlessChooseV, (int)ChallengeUIType.pvpV, (int)ChallengeUIType.bossV, (int)ChallengeUIType.mazeV];

    private ChallengeUIData? data;
    private EndlessModel endLessPm = null!;
    private int curChooseType = NoView;
    private ChallengeUIChooseV _chooseV = null!;
    private ChallengeUIEndLessV _endLessV = null!;
    private ChallengeUIEndLessInfoV _endLessInfoV = null!;
    private ChallengeEndlessShopV _endlessShopV = null!;
    private ChallengeUIPVPV _pvpV = null!;
    private ChallengeUIBossV _bossV = null!;
    private ChallengeMazeModel mazePm = null!;
    private ChallengeMazeV _mazeV = null!;
    private ChallengeMazeInfoV _mazeInfoV = null!;

    public static void Show(ChallengeUIData data)
    {
        data.resName = nameof(ChallengeUI);
        InitPanel<ChallengeUI>(data);
    }

    /// <summary>The mode chooser, whose data is the tab it was asked for.</summary>
    public ChallengeUIChooseV Chooser => _chooseV;

    /// <summary>The maze's layer list and board.</summary>
    public ChallengeMazeV MazeList => _mazeV;

    public ChallengeMazeInfoV MazeBoard => _mazeInfoV;

    /// <summary>The view shown last, or -1 before the first of this opening.</summary>
    public int CurChooseType => curChooseType;

    /// <summary>The chooser tab that a view belongs to.</summary>
    public static int GetChooseTabIdx(int uitype) => uitype == (int)ChallengeUIType.bossV ? BossTab : 0;

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    /// <summary>
    /// Data of another type becomes null, and OnLive then opens the chooser.
    /// </summary>
    protected override void InitData(PanelData panelData) => data = panelData as ChallengeUIData;

    protected override void InitFace()
    {
        // The model must exist before the views below, because the info view takes it in its
        // constructor. The same holds for mazePm and the two maze views.
        endLessPm = new EndlessModel();
        _chooseV = new ChallengeUIChooseV(nameof(ChallengeUIChooseV), Find("chooseV")!, ChooseItemDone);
        _endLessV = new ChallengeUIEndLessV(
            nameof(ChallengeUIEndLessV), Find("endLessV")!, ChooseEndlessTypeDone, ClickOpenEndlessShop);
        _endLessInfoV = new ChallengeUIEndLessInfoV(nameof(ChallengeUIEndLessInfoV), Find("endLessInfoV")!, endLessPm);
        _endlessShopV = new ChallengeEndlessShopV(nameof(ChallengeEndlessShopV), Find("endLessShopV")!);
        // The name is written out because its letter case differs from the class name, so nameof
        // would give another string.
        _pvpV = new ChallengeUIPVPV("ChallengeUIPvpV", Find("pvpV")!);
        mazePm = new ChallengeMazeModel();
        _mazeV = new ChallengeMazeV(nameof(ChallengeMazeV), Find("mazeV")!, mazePm, ClickOpenMaze, ClickOpenMazeShop);
        _mazeInfoV = new ChallengeMazeInfoV(nameof(ChallengeMazeInfoV), Find("mazeInfoV")!, mazePm, ClickLeaveMaze);
        _bossV = new ChallengeUIBossV(nameof(ChallengeUIBossV), Find("bossV")!, ChallengeUIBossV.InHub);
        SetTitle(C.c("挑战"));
    }

    protected override void OnLive()
    {
        // Clears the index of the last opening, so that a jump which shows nothing leaves -1 and
        // ClickClose goes to its default, which closes the window.
        curChooseType = NoView;
        if (!GetJumpData())
            ShowView((int)ChallengeUIType.chooseV, 0, isHand: true);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>Whether the opening named a place; it may name none that exists.</summary>
    private bool GetJumpData()
    {
        // A jump wins over a fight's return when the data carries both.
        if (data?.jumpData is { } jump)
        {
            // p1 follows the values of ChallengeType, not the view indexes: 排名赛 is 3 there and
            // leads to pvpV. Reordering that enum would change where jumps land.
            var view = (int)jump.p1 switch
            {
                1 => ChallengeUIType.chooseV,
                2 => ChallengeUIType.endlessChooseV,
                3 => ChallengeUIType.pvpV,
                4 => ChallengeUIType.bossV,
                5 => ChallengeUIType.mazeV,
                6 => ChallengeUIType.endlessShopV,
                7 => ChallengeUIType.mazeShopV,
                _ => (ChallengeUIType?)null,
            };
            // p2 counts for the chooser alone, as its tab. The jump passes isHand false, so a
            // locked mode ends at the chooser instead of leaving no view.
            if (view is { } shown)
                ShowView((int)shown, shown == ChallengeUIType.chooseV ? (int)jump.p2 : null, isHand: false);

            return true;
        }

        if (data?.jumpFightEndData is not { } back)
            return false;

        // param1 depends on the type: a maze layer's id for the maze, a route's id for the endless
        // routes, and unused for the rank match.
        switch (back.type)
        {
            case JumpTypeForFightEnd.跳转迷雾迷宫更新:
                ShowView((int)ChallengeUIType.mazeInfoV, back.param1, isHand: false);
                break;
            case JumpTypeForFightEnd.跳转挑战赛界面:
                ShowView((int)ChallengeUIType.pvpV, null, isHand: false);
                break;
            case JumpTypeForFightEnd.跳转无尽航路页面更新:
                // A return that names no route switches nothing.
                if (EndlessData.FindEndlessTypeById(back.param1) is { } route)
                    ShowView((int)ChallengeUIType.endlessInfoV, route, isHand: false);
                else
                    Log.Warning($"ChallengeUI: no endless route {back.param1} to come back to");

                break;
        }

        return true;
    }

    /// <param name="isHand">Whether the player asked for it; a jump that finds the mode locked falls back to the chooser.</param>
    public void ShowView(int idx, object? param, bool isHand)
    {
        // An unknown index changes nothing: the present view and curChooseType stay.
        if (!TryCheckViewFunc(idx, out var passed))
            return;

        // A locked mode asked for by hand leaves the player where he is. The fallback passes
        // isHand true, so it cannot call itself a second time.
        if (passed)
            DoViewShow(idx, param);
        else if (!isHand)
            ShowView((int)ChallengeUIType.chooseV, GetChooseTabIdx(idx), isHand: true);
    }

    /// <summary>Whether the view's mode is open, with its reason shown if not; false for a view that does not exist.</summary>
    private static bool TryCheckViewFunc(int idx, out bool passed)
    {
        // Null means a view without a lock, and FuncType.NULL means no such view. Index 2 needs
        // 挑战千层关, while index 9 gives NULL, so passed is false and the method returns false.
        FuncType? function = idx switch
        {
            0 => null,
            1 or 2 or 3 => FuncType.挑战千层关,
            4 => FuncType.挑战排名赛,
            5 => FuncType.挑战首领挑战,
            6 or 7 or 8 => FuncType.迷雾海域,
            _ => FuncType.NULL,
        };
        passed = function is null || (function != FuncType.NULL && Proxies.menu.CheckFunc(function.Value, true));
        return function != FuncType.NULL;
    }

    private void DoViewShow(int idx, object? param)
    {
        var type = (ChallengeUIType)idx;
        curChooseType = idx;
        _chooseV.SetActive(type == ChallengeUIType.chooseV);
        _endLessV.SetActive(type == ChallengeUIType.endlessChooseV);
        _endLessInfoV.SetActive(type == ChallengeUIType.endlessInfoV);
        // One view serves both shops, so its being active does not tell the mode; curChooseType
        // does.
        _endlessShopV.SetActive(type is ChallengeUIType.endlessShopV or ChallengeUIType.mazeShopV);
        _pvpV.SetActive(type == ChallengeUIType.pvpV);
        // The boss view is switched off for each type, its own included; its case below then calls
        // ShowData on it.
        _bossV.SetActive(false);
        _mazeV.SetActive(type == ChallengeUIType.mazeV);
        _mazeInfoV.SetActive(type == ChallengeUIType.mazeInfoV);
        switch (type)
        {
            case ChallengeUIType.chooseV:
                SetTitle(C.c("挑战"));
                // Without a parameter the chooser gets tab 0.
                _chooseV.ShowData(param ?? 0);
                break;
            case ChallengeUIType.endlessChooseV:
                SetTitle(C.c("无尽航路"));
                // The view is switched on above, before the request is sent; its cards are filled
                // when the reply comes.
                endLessPm.GetEndlessTypeList(reply => _endLessV.ShowData(reply));
                break;
            case ChallengeUIType.endlessInfoV:
                // The parameter must be a route row, since its name and id are read at once. Both
                // callers pass one: the fight's return after looking it up, and the route list
                // from its card.
                var route = (EndlessType)param!;
                SetTitle(route.Name);
                endLessPm.GetEndlessTypeInfo(route.Id, reply => _endLessInfoV.ShowData(reply));
                break;
            case ChallengeUIType.bossV:
                SetTitle(C.c("首领挑战"));
                _bossV.ShowData(null);
                break;
            case ChallengeUIType.pvpV:
                SetTitle(C.c("排名赛"));
                _pvpV.ShowData();
                break;
            case ChallengeUIType.endlessShopV:
            case ChallengeUIType.mazeShopV:
                var shop = ShopData.GetShopById(type == ChallengeUIType.endlessShopV ? EndlessShop : MazeShop);
                SetTitle(shop.Name);
                _endlessShopV.ShowData(shop);
                break;
            case ChallengeUIType.mazeV:
                SetTitle(C.c("迷雾海域"));
                _mazeV.ShowData();
                break;
            case ChallengeUIType.mazeInfoV:
                // A parameter that is not an int counts as layer 0, and a layer without a row
                // gives an empty title.
                var layer = param is int id ? id : 0;
                SetTitle(MazeData.GetMazeLayerse(layer)?.Name ?? "");
                _mazeInfoV.ShowData(layer);
                break;
        }
    }

    private void ChooseItemDone(ChallengeType type)
    {
        // Turns the card type into an index of CardViews: 排名赛 is 3, less 2 gives 1, which is pvpV.
        // NULL and 标签选择 come out negative and the two shops fall past the end, so they are
        // ignored.
        var card = (int)type - (int)ChallengeType.无尽航路;
        if (card >= 0 && card < CardViews.Length)
            ShowView(CardViews[card], null, isHand: true);
    }

    private void ChooseEndlessTypeDone(EndlessType route, int isGetAward)
    {
        // ChallengeUIEndLessV sends 1 from the reward button and 0 from the card. The reward's
        // reply goes to UpdateInfo, which redraws that route's card without a new list.
        if (isGetAward == 1)
            endLessPm.GetEndlessReward(route.Id, _endLessV.UpdateInfo);
        else
            ShowView((int)ChallengeUIType.endlessInfoV, route, isHand: true);
    }

    private void ClickOpenEndlessShop() => ShowView((int)ChallengeUIType.endlessShopV, null, isHand: true);

    /// <summary>The maze list's shop button.</summary>
    public void ClickOpenMazeShop() => ShowView((int)ChallengeUIType.mazeShopV, null, isHand: true);

    /// <summary>The maze list enters a layer.</summary>
    public void ClickOpenMaze(int id) => ShowView((int)ChallengeUIType.mazeInfoV, id, isHand: true);

    /// <summary>The maze board is left: 0 for the list, else the layer it moved on to, whose name the title takes.</summary>
    public void ClickLeaveMaze(int plotId)
    {
        // Moving to another layer keeps the board shown and curChooseType as it is, so closing
        // still leads to the maze list.
        if (plotId == 0)
            ShowView((int)ChallengeUIType.mazeV, null, isHand: true);
        else
            SetTitle(MazeData.GetMazeLayerse(plotId)?.Name ?? "");
    }

    public override void ClickClose()
    {
        // The cases group the indexes by mode, as TryCheckViewFunc does, so a new view index has
        // to be added to both.
        switch (curChooseType)
        {
            case 1 or 2 or 3:
                // The way back is one step at a time: shop or route info to the route list, the
                // list to the chooser, and from there out.
                if (_endlessShopV.IsActive() || _endLessInfoV.IsActive())
                    ShowView((int)ChallengeUIType.endlessChooseV, null, isHand: true);
                else if (!_endLessV.IsActive())
                    Close();
                else
                    BackToChooser();

                break;
            case 4:
                BackOrClose(_pvpV.IsActive());
                break;
            case 5:
                BackOrClose(_bossV.IsActive());
                break;
            case 6 or 7 or 8:
                if (_mazeInfoV.IsActive() || _endlessShopV.IsActive())
                    ShowView((int)ChallengeUIType.mazeV, null, isHand: true);
                else if (_mazeV.IsActive())
                    BackToChooser();
                else
                    Close();

                break;
            // Takes in the chooser and -1, which have nothing to go back to.
            default:
                Close();
                break;
        }

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
    }

    private void BackOrClose(bool isShown)
    {
        if (isShown)
            BackToChooser();
        else
            Close();
    }

    /// <summary>
    /// The tab is worked out before ShowView overwrites curChooseType: the boss view gives tab 1,
    /// other views tab 0.
    /// </summary>
    private void BackToChooser() => ShowView((int)ChallengeUIType.chooseV, GetChooseTabIdx(curChooseType), isHand: true);
}
