using module.captain;

namespace module.ui;

/// <summary>Reveals new captains, one for each tap.</summary>
public sealed class CaptainGetPanel : Panel
{
    private CaptainGetPanelData? data;
    private TavernUICaptainGetDoneV _getDoneV = null!;

    /// <summary>The next captain to reveal.</summary>
    private int targetIdx;

    /// <param name="data">The captains; without them the panel closes as it opens.</param>
    public static void Show(CaptainGetPanelData? data)
    {
        var opened = data ?? new PanelData();
        opened.resName = nameof(CaptainGetPanel);
        InitPanel<CaptainGetPanel>(opened, otherVisible: true);
    }

    /// <summary>Goes on to the next captain; only the last one closes the panel.</summary>
    public override void ClickClose() => TrunShow();

    protected override void InitData(PanelData panelData) => data = panelData as CaptainGetPanelData;

    protected override void InitFace() => _getDoneV =
        new TavernUICaptainGetDoneV(nameof(TavernUICaptainGetDoneV), Find("TavernUICaptainGetDoneT"), ClickClose);

    protected override void OnLive()
    {
        targetIdx = 0;
        TrunShow();
        SetVisible(isLiving);
    }

    protected override void OnDead()
    {
        data = null;
        SetVisible(false);
    }

    private void TrunShow()
    {
        if (data is null || targetIdx >= data.targetDatas.Count)
            Close();
        else
            _getDoneV.ShowData(data.targetDatas[targetIdx++]);
    }
}
