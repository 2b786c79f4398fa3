namespace aot.framework.gui;

/// <summary>The layer of toasts. Its lines are used in turn, so one toast too many takes the place of the oldest.</summary>
public sealed class WarmUI : UIWapper
{
    public const string WarmUIRes = "WarmUI";

    /// <summary>The toasts that wait for the layer's one load; in layers of their own they would cover each other.</summary>
    private static readonly List<WarmData> Waiting = [];

    private Queue<WarmItem> _queue = [];

    public static WarmUI? instance { get; private set; }

    /// <summary>Shows a toast, after loading the layer if this is the first.</summary>
    public static void Init(WarmData data)
    {
        if (instance.IsAlive())
        {
            instance.ShowData(data);
            return;
        }

        Waiting.Add(data);
        if (Waiting.Count == 1)
            InitUI<WarmUI>(WarmUIRes, aniCanvas, LayerDistance.Lv1, Loaded);
    }

    public void ShowData(WarmData data)
    {
        var item = _queue.Dequeue();
        _queue.Enqueue(item);
        item.SetData(data);
    }

    /// <summary>The layer stays for the whole run, and its lines go by themselves.</summary>
    public void CloseUI()
    {
    }

    protected override void InitAwake() => _queue = new(Node.Children.Select(line => new WarmItem(line)));

    private static void Loaded(WarmUI view)
    {
        instance = view;
        view.Node.Name = WarmUIRes;
        view.Node.GetOrAdd<KeepClearOfWindow>();
        Waiting.ForEach(view.ShowData);
        Waiting.Clear();
    }
}
