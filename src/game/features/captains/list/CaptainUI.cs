namespace module.captain;

/// <summary>The captain screen: the list of one kind of captains, or one captain of that list, in turn.</summary>
public sealed class CaptainUI : ScenePanel
{
    private const int ListIdx = 0;
    private const int OperationIdx = 1;
    private const int NoTab = -1;

    private CaptainUIData? data;
    private CaptainListV _listV = null!;
    private CaptainOperationV _operationV = null!;

    /// <summary>Asks for the free orientations first, and opens once they have come.</summary>
    public static void Show(CaptainUIData data) => Proxies.captain.GetPrivilegeOrientNum(() =>
    {
        data.resName = nameof(CaptainUI);
        InitPanel<CaptainUI>(data);
    });

    /// <summary>The kind tab that a jump asks for, from 1, or -1; the jump keeps it as a float.</summary>
    public static int TabOf(JumpToData? jump) =>
        jump is null || float.IsNaN(jump.p1) || float.IsInfinity(jump.p1) ? NoTab : (int)jump.p1;

    /// <param name="idx">0 the list, shown with a kind tab; 1 a captain, with a <see cref="CaptainOperationVData"/>.</param>
    public void ShowView(int idx, object? viewData)
    {
        if (idx == ListIdx)
        {
            if (_operationV.IsActive())
                ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);

            _operationV.SetActive(false);
            _listV.ShowData(viewData);
        }
        else
        {
            _listV.SetActive(false);
            _operationV.ShowData(viewData);
        }
    }

    public void UpdateRed(Event e)
    {
        if (_operationV.IsActive())
            _operationV.SetTabRed();
    }

    public void ClickCaptain(CaptainOperationVData record)
    {
        if (record.dataList.Count > 0)
            ShowView(OperationIdx, record);
    }

    public override void ClickClose()
    {
        if (_operationV.IsActive())
            ShowView(ListIdx, NoTab);
        else
            base.ClickClose();
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as CaptainUIData;

    protected override void InitFace()
    {
        _listV = new CaptainListV(nameof(CaptainListV), Find("bg/listT")!, ClickCaptain);
        _operationV = new CaptainOperationV(nameof(CaptainOperationV), Find("bg/infoT")!);
        SetTitle(C.c("船长"));
    }

    protected override void OnLive()
    {
        Proxies.captain.AddEventListener(CaptainEvent.CAPTAIN_STARUP_DONE, UpdateRed);
        Proxies.captain.AddEventListener(CaptainEvent.CAPTAIN_GIFTUP_DONE, UpdateRed);
        ShowView(ListIdx, TabOf(data?.jumpData));
        data?.jumpData = null;
        SetVisible(true);
    }

    protected override void OnDead()
    {
        Proxies.captain.RemoveEventListener(CaptainEvent.CAPTAIN_STARUP_DONE, UpdateRed);
        Proxies.captain.RemoveEventListener(CaptainEvent.CAPTAIN_GIFTUP_DONE, UpdateRed);
        SetVisible(false);
    }
}
