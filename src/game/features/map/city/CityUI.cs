namespace module.map;

/// <summary>The picture of the city in which the fleet lies. It covers the sea, just behind the main screen.</summary>
public sealed class CityUI : UIWapper
{
    public const string CityUIRes = "CityUI";

    public static CityUI? instance;

    private static UILoader? isLoading;

    private Self_Image CityBG = null!;
    private AdaptiveResolutionNode? _bgAdaptive;

    /// <summary>Shows the current city. While the view is being loaded, further calls do nothing.</summary>
    /// <param name="callBack">Runs once the view is shown.</param>
    public static void Init(Action? callBack = null)
    {
        if (instance is not null)
        {
            instance.Node.SetActive(true);
            instance.MoveBehindMainScreen();
            callBack?.Invoke();
            return;
        }

        isLoading ??= InitUI<CityUI>(CityUIRes, uiCanvas, LayerDistance.Lv1, view =>
        {
            instance = view;
            view.Node.Name = CityUIRes;
            view.MoveBehindMainScreen();
            isLoading = null;
            callBack?.Invoke();
        });
    }

    public static void Close() => instance?.CloseUI();

    public void CloseUI() => Node.SetActive(false);

    protected override void InitAwake()
    {
        CityBG = GetChild<Self_Image>("CityBG");
        LoadPicture();
    }

    protected override void OnEnable1()
    {
        if (instance is not null)
            LoadPicture();
    }

    private void MoveBehindMainScreen()
    {
        // From the last place, taking the main screen's place pushes that one up, wherever the picture was before.
        Node.MoveToLast();
        Node.SiblingIndex = MainScreen?.SiblingIndex ?? 0;
    }

    private static Node? MainScreen =>
        uiCanvas.node.Children.FirstOrDefault(view => view.Get<UIWapper>()?.uiName == "MainUI");

    private void LoadPicture() =>
        AABUtils.ShowResNOClearColor(CityBG, "City_" + Proxies.map.curCityId).WhenDone(_ => FitPicture());

    private void FitPicture()
    {
        if (_bgAdaptive is null)
        {
            _bgAdaptive = CityBG.Node.Add<AdaptiveResolutionNode>();
            _bgAdaptive.Init(isScale: false, useSelfRate: true);
        }
        else
        {
            _bgAdaptive.UpdateAdaptive(isScale: false, useSelfRate: true);
        }
    }
}
