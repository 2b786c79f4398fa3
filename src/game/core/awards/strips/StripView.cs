namespace module.ani;

/// <summary>A strip of fixed rows that slide in one after another, while the whole fades in, holds and fades out.</summary>
public abstract class StripView : UIElement
{
    protected const float inTime = 0.5f;
    protected const float leaveTime = 0.3f;

    /// <summary>The seconds from the start of one row to that of the next.</summary>
    protected const float childTIme = 0.1f;

    private readonly Action doneFunc;
    private readonly OpacityGroup _canvasGroup;

    /// <param name="t">The root of the view.</param>
    /// <param name="fading">The node with the opacity group.</param>
    /// <param name="doneFunc">Called at the end of each batch.</param>
    protected StripView(Node t, Node fading, Action doneFunc)
        : base(t)
    {
        this.doneFunc = doneFunc;
        _canvasGroup = fading.Require<OpacityGroup>();
        t.Hide();
    }

    public void AniDone()
    {
        SetActive(false);
        doneFunc();
    }

    /// <summary>Shows the strip for some seconds, in place of a batch that a reconnect has left running.</summary>
    protected TweenSequence Fade(float showTime)
    {
        node.KillTweens();
        _canvasGroup.Alpha = 0;
        _canvasGroup.Node.LocalPosition = Vector3.Zero;
        SetActive(true);

        var sequence = Tween.Sequence(node)
            .Append(_canvasGroup.TweenAlpha(1, inTime))
            .AppendPause(showTime - inTime - leaveTime)
            .Append(_canvasGroup.TweenAlpha(0, leaveTime));
        sequence.OnComplete(AniDone);
        return sequence;
    }
}
