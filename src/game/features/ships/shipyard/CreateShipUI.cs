/*
 * Switches the shipyard between the blueprint tree and the details of one blueprint. Show waits
 * for the tree reply before it opens the panel. OnLive then tries the jump blueprint and otherwise
 * opens the list; later changes of view go through ShowView, which runs CheckView first and
 * records the result in curIdx.
 */
using cfg;

namespace module.ship;

/// <summary>The shipyard: the blueprint tree, or one blueprint, of which one is shown at a time.</summary>
public sealed class CreateShipUI : ScenePanel
{
    private const int ListIdx = 0;
    private const int InfoIdx = 1;
    private const int PredecessorMissingTip = 20501;
    private const int LevelTooLowTip = 20502;

    private CreateShipUIData? data;
    private CreateShipListV _shipListV = null!;
    private CreateShipInfoV _infoV = null!;
    /// <summary>
    /// The view on show, ListIdx or InfoIdx; -1 means none yet, so that the first ShowView is not
    /// taken for a repeat.
    /// </summary>
    private int curIdx = -1;

    /// <summary>Asks for the build tree, and opens once it has come.</summary>
    public static void Show(CreateShipUIData data) => Proxies.ship.SendGetShipCreateTreeInfo(tree =>
    {
        data.treeData = tree;
        data.resName = nameof(CreateShipUI);
        InitPanel<CreateShipUI>(data);
    });

    /// <summary>The jump's blueprint id, which a jump record keeps as a float; infinity counts as the smallest int.</summary>
    public static int JumpIdOf(float p1) => float.IsInfinity(p1) || float.IsNaN(p1) ? int.MinValue : (int)p1;

    public void ShowView(int idx, object? viewData)
    {
        // A repeat of the current view is dropped even if its data differs, so another blueprint
        // can be opened only after going back to the list.
        if (idx == curIdx)
            return;

        if (!CheckView(idx, viewData))
        {
            // After a refusal the list is the fallback. If it is already on show, this call
            // returns at once; after a refused jump curIdx is still -1, so the list really opens.
            ShowView(ListIdx, null);
            return;
        }

        _shipListV.SetActive(idx == ListIdx);
        _infoV.SetActive(idx == InfoIdx);
        curIdx = idx;
        if (idx == ListIdx)
        {
            // 1, passed on opening, makes the list scroll to the grade of the player's next step;
            // 0 or null leaves the scroll position alone.
            var isJump = viewData is int jump ? jump : 0;
            Proxies.ship.SendGetShipCreateTreeInfo(tree => _shipListV.ShowData((isJump, tree)));
        }
        else
        {
            _infoV.ShowData(viewData);
        }
    }

    public bool CheckView(int idx, object? viewData)
    {
        // Only the details view with a blueprint is checked; the predecessor comes before the
        // level, so a player lacking both sees just the first toast.
        if (idx != InfoIdx || viewData is not CreateShipInfoUIData { shipPlot: { } plot })
            return true;

        // A blueprint the player may not build yet is no fault: the toast says why, and the log keeps it as a warning.
        if (plot.Preship.Count > 0 && !Proxies.ship.buildDoneList.Contains(plot.Preship[0]))
        {
            AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(PredecessorMissingTip, []));
            return false;
        }

        if (Proxies.player.vo.Level < plot.Tradelevel)
        {
            AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(LevelTooLowTip, [$"{plot.Tradelevel}"]));
            return false;
        }

        return true;
    }

    public bool GetJumpData()
    {
        // An id of 0 means no jump, and the cast drops fractions, so 0.5 also counts as 0.
        if (data?.jumpData is not { } jump || JumpIdOf(jump.p1) == 0)
            return false;

        ClickOpenInfo(ShipData.GetShipMakeById(JumpIdOf(jump.p1)));
        // True even when the blueprint was refused, since ShowView has by then opened the list
        // itself.
        return true;
    }

    public void ClickOpenInfo(ShipMake plot) => ShowView(InfoIdx, new CreateShipInfoUIData { shipPlot = plot });

    public override void ClickClose()
    {
        if (_infoV.IsActive())
        {
            ShowView(ListIdx, 0);
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        }
        else
        {
            base.ClickClose();
        }
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as CreateShipUIData;

    protected override void InitFace()
    {
        Find("adaptiveBg")!.Add<AdaptiveResolutionNode>().Init(isScale: false, useSelfRate: true);
        _shipListV = new CreateShipListV(nameof(CreateShipListV), Find("bg/createShipListT")!, ClickOpenInfo);
        _infoV = new CreateShipInfoV(nameof(CreateShipInfoV), Find("bg/createShipInfoT")!);
        SetTitle(C.c("造船"));
    }

    protected override void OnLive()
    {
        // OnDead hides both views but leaves curIdx as it was; without this reset, reopening on
        // the same view would return early and show neither.
        curIdx = -1;
        if (!GetJumpData())
            ShowView(ListIdx, 1);

        SetVisible(true);
    }

    protected override void OnDead()
    {
        _shipListV.SetActive(false);
        _infoV.SetActive(false);
        SetVisible(false);
    }
}
