namespace aot.framework;

/// <summary>Shows the text of a web page, as it stands, in the label "view/content/txt" below its node.</summary>
public sealed class WebView : Component
{
    /// <summary>The page that is shown or loading.</summary>
    public string? currurl;

    private Label txt = null!;
    private Loader loader = null!;

    /// <summary>The web view of a node, which gets an empty one if it has none.</summary>
    public static WebView Show(Node parent)
    {
        if (parent.Get<WebView>() is { } existing)
            return existing;

        var view = parent.Add<WebView>();
        view.Init();
        return view;
    }

    public void Init()
    {
        txt = EngineUtils.GetChild<Label>(Node, "view/content/txt");
        txt.Text = "";
        loader = new Loader();
    }

    public void Load(string url)
    {
        if (url == currurl)
            return;

        currurl = url;
        loader.AddEventListener(Event.COMPLETE, Loaded);
        loader.AddEventListener(Event.ERROR, LoadErr);
        loader.Load(url);
    }

    /// <summary>Stops waiting for the page. The text stays.</summary>
    public void Close() => loader.RemoveAllListener();

    private void Loaded(Event e)
    {
        Close();
        // A page is text from outside: its angle brackets are shown, never taken for markup.
        if (txt.IsAlive())
            txt.Text = RichText.Literal(loader.Text);
    }

    private void LoadErr(Event e) => Close();
}
