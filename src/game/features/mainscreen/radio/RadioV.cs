namespace managers;

/// <summary>
/// One lane of the broadcast line. Running lines wait their turn and cross the screen from right to left, each in the
/// same time; a standing line fades in at the middle, stays and fades away.
/// </summary>
public sealed class RadioV : UIElement
{
    private const float FadeSeconds = 0.5f;

    public List<string> noticeList = [];
    public Self_Txt_UI txt;
    public NodeRect txtRect;
    public bool txtRunning;
    public float width;
    public OpacityGroup _canvasGroup;
    public TweenSequence? se;

    public RadioV(Node t)
        : base(t)
    {
        width = UIWapper.uiCanvas.GetCanvasSizeDelta().X;
        txt = EngineUtils.GetChild<Self_Txt_UI>(t, "mask/titleTxt");
        txtRect = txt.Node.Rect;
        _canvasGroup = t.Require<OpacityGroup>();
        node.SetActive(false);
    }

    public void Show(string notice, bool needTurn)
    {
        // The lanes are dark strips: names written in their qualities' colours take the light shades there.
        notice = QualityUtil.ForDarkGround(notice);
        if (!node.IsActiveSelf)
            node.SetActive(true);

        if (needTurn)
        {
            noticeList.Add(notice);
            Turn();
        }
        else
        {
            txt.Text = notice;
            Normal();
        }
    }

    /// <summary>Starts the next waiting line, unless one is running; hides the lane when none waits.</summary>
    public void Turn()
    {
        Log.Info("----公告显示----");
        if (noticeList.Count == 0)
        {
            node.SetActive(false);
            return;
        }

        if (txtRunning || !noticeList.TryShift(out var next))
            return;

        // A standing line before it may have left the lane faded out.
        se?.Kill();
        se = null;
        _canvasGroup.Alpha = 1;
        node.SetActive(true);

        txt.Text = next;
        var pw = txt.PreferredWidth;
        txtRect.SizeDelta = new Vector2(pw, txt.PreferredHeight);
        txtRect.AnchoredPosition = new Vector2(width / 2 + pw / 2, 0);
        txtRunning = true;
        txt.Node.TweenAnchoredPosition(Axis.X, -width / 2 - pw / 2, VarData.GetOpRadioTime)
            .Eased(Ease.Linear)
            .InRealTime()
            .OnComplete(() =>
            {
                txtRunning = false;
                Turn();
            });
    }

    /// <summary>Fades the label's line in at the middle, keeps it, and fades it out.</summary>
    public void Normal()
    {
        txtRect.AnchoredPosition = Vector2.Zero;
        se?.Rewind();
        _canvasGroup.Alpha = 0;
        var stay = MathF.Max(0, VarData.GetSelfRadioTime - 2 * FadeSeconds);
        se = Tween.Sequence(this)
            .Append(_canvasGroup.TweenAlpha(1, FadeSeconds))
            .AppendPause(stay)
            .Append(_canvasGroup.TweenAlpha(0, FadeSeconds))
            .AppendCall(End);
    }

    /// <summary>Empties the queue and hides the lane. A line that is running finds the queue empty at its end.</summary>
    public void Clear()
    {
        noticeList.Clear();
        txtRunning = false;
        node.SetActive(false);
    }

    private void End()
    {
        se = null;
        if (!txtRunning)
            node.SetActive(false);

        _canvasGroup.Alpha = 1;
    }
}
