namespace aot.framework;

/// <summary>Asks for one text, over HTTP or a WebSocket. It raises "complete", and nothing when it fails.</summary>
public sealed class Loader12 : EventDispatcher
{
    public string url = "";

    /// <summary>The last response.</summary>
    public string Text = "";

    private Loader? loader;
    private WssLoader? wsLoader;

    /// <summary>Sends a text to a WebSocket address or, without a text, gets a web address.</summary>
    public void Load(string url, string? wsdata = null)
    {
        this.url = url;
        if (string.IsNullOrEmpty(wsdata))
        {
            loader ??= new Loader();
            loader.AddEventListener(Event.COMPLETE, OnLoaded);
            loader.Load(url);
        }
        else
        {
            wsLoader?.Close();
            wsLoader = new WssLoader(url, wsdata);
            wsLoader.AddEventListener(Event.COMPLETE, OnSocketLoaded);
        }
    }

    private void OnLoaded(Event e) => Complete(loader!.Text, "onLoaded: ");

    private void OnSocketLoaded(Event e) => Complete(wsLoader!.resultData, "ws onLoaded: ");

    private void Complete(string text, string logPrefix)
    {
        Text = text;
        Log.Info(logPrefix + LoaderBase.WithoutQuery(url));
        DispatchEvent(Event.COMPLETE);
    }
}
