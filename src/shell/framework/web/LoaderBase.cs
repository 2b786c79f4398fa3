namespace aot.framework;

/// <summary>Something that fetches an address and then raises "complete" or "error".</summary>
public class LoaderBase : EventDispatcher
{
    /// <summary>The form fields to post; without any, the request is a GET.</summary>
    public IEnumerable<KeyValuePair<string, string>>? data;

    public string url = "";

    private static NodeEventObject? _nodeEvents;

    public virtual string Text => "";

    /// <summary>From 0 to 1.</summary>
    public virtual float progress => 0;

    /// <summary>The object whose frames all loaders share.</summary>
    protected static NodeEventObject NodeEvents =>
        _nodeEvents ??= new Node("loader") { SurvivesSceneLoads = true }.Add<NodeEventObject>();

    public virtual void Load(string? pathUrl = null)
    {
    }

    /// <summary>An address as it may be logged: its query can hold signatures and personal data.</summary>
    public static string WithoutQuery(string url) => url.IndexOfAny(['?', '&']) is >= 0 and var cut ? url[..cut] : url;
}
