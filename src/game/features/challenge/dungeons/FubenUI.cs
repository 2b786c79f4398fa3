namespace module.challenge;

/// <summary>
/// The dungeons: their cards, or the levels of one. A jump or the return from a fight may name the dungeon to show;
/// close goes from the levels back to the cards, and from there out.
/// </summary>
public sealed class FubenUI : ScenePanel
{
    public const int ChooseView = 1;
    public const int LevelView = 2;

    private FubenUIData? data;
    private FubenModel pm = null!;
    private FubenUITypeChooseV _chooseV = null!;
    private FubenUILevelV _levelV = null!;
    private int curChooseFubenId;

    public static void Show(FubenUIData data)
    {
        data.resName = nameof(FubenUI);
        InitPanel<FubenUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as FubenUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("副本"));
        pm = new FubenModel();
        _chooseV = new FubenUITypeChooseV(nameof(FubenUITypeChooseV), Find("chooseV")!, SeeFubenInfo);
        _levelV = new FubenUILevelV(nameof(FubenUILevelV), Find("levelV")!, pm);
    }

    protected override void OnLive()
    {
        curChooseFubenId = 0;
        if (!GetJumpData())
            ShowView(ChooseView);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private bool GetJumpData()
    {
        if (data?.JumpToData is { } jump)
        {
            curChooseFubenId = (int)jump.p1;
            ShowView(curChooseFubenId >= 1 ? LevelView : ChooseView);
            return true;
        }

        if (data?.JumpFightEndData is not { } back)
            return false;

        curChooseFubenId = back.param1;
        if (back.type == JumpTypeForFightEnd.跳转副本关卡更新)
            ShowView(LevelView);

        return true;
    }

    public void ShowView(int idx)
    {
        _chooseV.SetActive(idx == ChooseView);
        _levelV.SetActive(idx == LevelView);
        SetTitle(C.c("副本"));
        if (idx == ChooseView)
        {
            pm.SendOpenFubenList(reply => _chooseV.ShowData(reply));
            return;
        }

        var shown = curChooseFubenId;
        pm.SendEnterFuben(shown, status =>
        {
            if (status is not { Unlock: true })
            {
                ShowView(ChooseView);
                return;
            }

            SetTitle(FubenData.GetFubenById(shown)?.Name ?? "");
            _levelV.ShowData(status);
        });
    }

    private void SeeFubenInfo(UIGroupItem item)
    {
        if (item.data is not Down.FubenStatus status)
            return;

        if (!status.Unlock)
        {
            // A locked dungeon is the player's to see, not a fault: the log keeps it as a warning.
            AlertUtil.ShowRefusal(C.c("副本尚未解锁"));
            return;
        }

        // A dungeon that the tables do not know is a fault between server and client, and stays an error.
        if (FubenData.GetFubenById(status.FubenId) is null)
        {
            AlertUtil.ShowWarm(C.c("副本尚未解锁"));
            return;
        }

        curChooseFubenId = status.FubenId;
        ShowView(LevelView);
    }

    public override void ClickClose()
    {
        if (_levelV.IsActive())
        {
            ShowView(ChooseView);
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        }
        else
        {
            base.ClickClose();
        }
    }
}
