/*
 * Plays one toast on a node that WarmUI hands out again and again. The constructor binds the
 * node's parts and hides it; each SetData restarts the whole animation, and AniDone hides the node
 * until its next turn.
 */
namespace aot.framework.gui;

/// <summary>One line of the toast layer, which fades in, stays a while and fades out.</summary>
public sealed class WarmItem
{
    private const string WarningColor = "#FF3F2F";
    private const string HintColor = "#F8D858";
    private const float FadeSeconds = 0.3f;
    private const float SecondsToFadeOut = 2.4f;
    private const float StartStretch = 1.2f;

    public readonly Self_Image bg;
    public readonly Self_Txt_UI txt;

    private readonly Node _transform;
    private readonly OpacityGroup _canvasGroup;

    public WarmItem(Node t)
    {
        _transform = t;
        bg = t.Child(0).Require<Self_Image>();
        txt = t.Child(1).Require<Self_Txt_UI>();
        _canvasGroup = t.Require<OpacityGroup>();
        t.SetActive(false);
    }

    public void SetData(WarmData data)
    {
        txt.Text = TextStyleUtil.SetColor(data.des, data.isWarm == WarmData.Warning ? WarningColor : HintColor);
        _transform.LocalScale = Vector3.One;
        _canvasGroup.Alpha = 0;
        // The line may be reused while its last toast still runs; that toast's fade-out would
        // otherwise end in AniDone and hide the new one.
        _canvasGroup.KillTweens();
        _transform.KillTweens();

        _canvasGroup.TweenAlpha(1, FadeSeconds);
        _transform.TweenScale(Axis.X, StartStretch, FadeSeconds).From();
        // Fading out starts at 2.4 s and takes 0.3 s, so the line is hidden after about 2.7 s.
        _canvasGroup.TweenAlpha(0, FadeSeconds).Delayed(SecondsToFadeOut).OnComplete(AniDone);

        _transform.MoveToLast();
        _transform.SetActive(true);
    }

    public void AniDone() => _transform.SetActive(false);
}
