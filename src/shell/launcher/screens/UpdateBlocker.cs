/*
 * Keeps one cover that Init loads ahead of use, ShowBlocker makes opaque at once and CloseBlocker
 * fades out; until it has loaded, the last two do nothing.
 */
namespace aot.launcher;

/// <summary>A cover over the whole screen that takes all input, and fades away when closed.</summary>
public sealed class UpdateBlocker : UIWapper
{
    public const string UpdateBlockerRes = "UpdateBlocker";

    private const float FadeSeconds = 1;
    private const float FadeDelaySeconds = 0.5f;

    public static UpdateBlocker? instance;

    private OpacityGroup _canvasGroup = null!;

    /// <summary>Loads the cover and keeps it hidden.</summary>
    public static new void Init()
    {
        if (instance.IsAlive())
            return;

        InitUI<UpdateBlocker>(UpdateBlockerRes, aniCanvas, LayerDistance.Lv1, blocker =>
        {
            instance = blocker;
            blocker.Node.Name = UpdateBlockerRes;
            blocker.Node.SetActive(false);
        });
    }

    public static void ShowBlocker()
    {
        if (!instance.IsAlive())
            return;

        // A fade still pending from CloseBlocker would otherwise dim the cover again and
        // deactivate it at its end.
        instance._canvasGroup.KillTweens();
        instance._canvasGroup.Alpha = 1;
        instance.Node.SetActive(true);
    }

    public static void CloseBlocker()
    {
        if (!instance.IsAlive())
            return;

        // The completion holds this node itself and so does not read instance later. It runs about
        // 1.5 seconds after the call: 0.5 of delay, then 1 of fading.
        var cover = instance.Node;
        instance._canvasGroup.TweenAlpha(0, FadeSeconds).Delayed(FadeDelaySeconds).OnComplete(() => cover.SetActive(false));
    }

    protected override void InitAwake() => _canvasGroup = Node.Require<OpacityGroup>();
}
