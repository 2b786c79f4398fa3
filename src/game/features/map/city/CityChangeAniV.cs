namespace module.map;

/// <summary>Two banks of cloud and a cover that close over the screen while the fleet enters or leaves a city.</summary>
public sealed class CityChangeAniV : NodeEventObject
{
    private const string Res = "CityChangeAniV";
    private const float ClosedX = 30;
    private const float OpenX = 150;
    private const float MoveSeconds = 0.5f;
    private const float CoverDelaySeconds = 0.2f;
    private const float PassPauseSeconds = 1;
    private const float CoverMargin = 50;

    private static readonly Color ClearCover = new(0.8f, 0.8f, 0.8f, 0);

    public static CityChangeAniV? instance;

    private static UILoader? loader;

    private Node VFX_Cloud = null!;
    private Node left = null!;
    private Node right = null!;
    private NodeRect black = null!;
    private Self_Image blackImg = null!;

    /// <summary>The running movement of the clouds.</summary>
    private TweenSequence? sequence;

    /// <summary>Loads the view, once for the whole run.</summary>
    public static void InitAni()
    {
        if (loader is not null)
            return;

        var parent = UIWapper.aniCanvas.node.Find("gameView/CityChangeAniT");
        loader = new UILoader(Res, parent, NodeWapper.LayerDistance.LvTop);
        loader.Completed += loaded =>
        {
            loaded.node.MoveToFirst();
            instance = loaded.node.Add<CityChangeAniV>();
            instance.Init();
        };
    }

    /// <summary>Closes the clouds.</summary>
    /// <param name="callBack">Runs when they have met; at once if the view has not been loaded.</param>
    public static void ShowCloudAnimation(Action callBack)
    {
        if (instance is null)
            callBack();
        else
            instance.Close(callBack);
    }

    /// <summary>Opens the clouds.</summary>
    public static void CloseCloudAnimation(Action? callBack = null) => instance?.Open(callBack);

    /// <summary>Closes and opens the clouds alone, without the cover.</summary>
    public static void PlayCloudAnimation(Action? callBack) => instance?.Pass(callBack);

    public static void Clear()
    {
        // Clouds that are still closing would send their request for a player who has left.
        instance?.sequence?.Kill();
        instance?.Node.SetActive(false);
    }

    private void Init()
    {
        VFX_Cloud = Part("VFX_云雾");
        left = Part("VFX_云雾/Cloud/Left");
        right = Part("VFX_云雾/Cloud/Right");
        black = Part("black").Rect;
        blackImg = black.Node.Require<Self_Image>();
        FitCover();
        Hide();

        Node Part(string path) => Node.Find(path) ?? throw new InvalidOperationException($"{Res} has no \"{path}\".");
    }

    private void FitCover() => black.Size = ScreenSize.GetCurScreenSize() + new Vector2(CoverMargin);

    private void Close(Action callBack)
    {
        Node.SetActive(true);
        FitCover(); // The window may have another shape by now.
        blackImg.Color = ClearCover;
        black.Node.SetActive(true);
        FadeCover(1).Delayed(CoverDelaySeconds);

        VFX_Cloud.SetActive(true);
        MoveClouds(RestartSequence(), ClosedX).AppendCall(callBack);
    }

    private void Open(Action? callBack)
    {
        FadeCover(0);
        MoveClouds(RestartSequence().AppendPause(MoveSeconds), OpenX).AppendCall(() =>
        {
            Hide();
            callBack?.Invoke();
        });
    }

    private void Pass(Action? callBack)
    {
        VFX_Cloud.SetActive(true);
        var closing = MoveClouds(Tween.Sequence(this), ClosedX).AppendPause(PassPauseSeconds);
        MoveClouds(closing, OpenX).AppendCall(() =>
        {
            VFX_Cloud.SetActive(false);
            callBack?.Invoke();
        });
    }

    private Tween FadeCover(float alpha)
    {
        blackImg.KillTweens();
        return blackImg.TweenAlpha(alpha, MoveSeconds);
    }

    private TweenSequence RestartSequence()
    {
        sequence?.Kill();
        return sequence = Tween.Sequence(this);
    }

    private TweenSequence MoveClouds(TweenSequence steps, float x) => steps
        .Append(left.TweenLocalPosition(Axis.X, x, MoveSeconds))
        .Join(right.TweenLocalPosition(Axis.X, -x, MoveSeconds));

    private void Hide()
    {
        black.Node.SetActive(false);
        VFX_Cloud.SetActive(false);
        Node.SetActive(false);
    }
}
