/*
 * Plays one gain in favour as a filling bar with a running number. OnLive works out the start, the
 * target and the counting rate, then the bar group calls OnStep during the fill and OnFilled at
 * its end. Until OnFilled sets aniDone, ClickClose does nothing.
 */
namespace module.captain;

/// <summary>The favour that drinks have brought: the bar fills from the old favour to the new, counting as it goes.</summary>
public sealed class TavernUICaptainHeartDonePanel : Panel
{
    private const float FillDelay = 0.5f;
    private const float FillSeconds = 1;
    private const int CountSize = 28;

    private TavernUICaptainHeartDonePanelData data = null!;
    private XBarGroup _xBarGroup = null!;
    private Self_Txt_UI addTxt = null!;
    private int aniDone;
    private float curUpdateNum;

    /// <summary>The favour that the count gains in a second of the fill.</summary>
    private float addNumRate;

    public static void Show(TavernUICaptainHeartDonePanelData data)
    {
        data.resName = nameof(TavernUICaptainHeartDonePanel);
        InitPanel<TavernUICaptainHeartDonePanel>(data);
    }

    /// <summary>Waits for the bar to fill.</summary>
    public override void ClickClose()
    {
        if (aniDone == 1)
            base.ClickClose();
    }

    protected override void InitData(PanelData panelData) => data = (TavernUICaptainHeartDonePanelData)panelData;

    protected override void InitFace()
    {
        _xBarGroup = new XBarGroup(Find("bg/barG"));
        addTxt = GetChild<Self_Txt_UI>("bg/addTxt");
    }

    protected override void OnLive()
    {
        // Cleared before the fill starts, so closing stays blocked until this fill has ended.
        aniDone = 0;
        var diff = data.updateHeartNum - data.curHeartNum;
        curUpdateNum = data.curHeartNum;
        // Going from 30 to 80 gives 50 a second, so a frame of 0.1 seconds adds 5 in OnStep.
        addNumRate = diff / FillSeconds;
        _xBarGroup.SetBarBottom(data.updateHeartNum, data.maxHeartNum);
        _xBarGroup.SetTxt($"{data.curHeartNum}/{data.maxHeartNum}");
        var from = _xBarGroup.GetRateAndWidth(data.curHeartNum, data.maxHeartNum).Rate;
        var to = _xBarGroup.GetRateAndWidth(data.updateHeartNum, data.maxHeartNum).Rate;
        // Both rates are capped at 1, so favour beyond the maximum cannot draw the bar past its
        // end.
        _xBarGroup.SetBarWToTargetWAni(Math.Min(1, from), Math.Min(1, to), FillSeconds, FillDelay, OnStep, OnFilled);
        addTxt.Text = C.c(data.isCritical == 1 ? "大量的好感度+" : "好感度+") + diff;
        SetVisible(true);
    }

    protected override void OnDead()
    {
        _xBarGroup.StopBarAni();
        SetVisible(false);
    }

    private void OnStep()
    {
        // The fraction is kept between steps and cut only for display; the cap stops a long frame
        // from counting past the new favour.
        curUpdateNum = Math.Min(data.updateHeartNum, curUpdateNum + (addNumRate * Time.RealDelta));
        var count = TextStyleUtil.SetSize(TextStyleUtil.SetColor($"{(int)curUpdateNum}", TextStyleUtil.Green), CountSize);
        _xBarGroup.SetTxt($"{count}/{data.maxHeartNum}");
    }

    private void OnFilled()
    {
        _xBarGroup.SetTxt($"{data.updateHeartNum}/{data.maxHeartNum}");
        aniDone = 1;
    }
}
