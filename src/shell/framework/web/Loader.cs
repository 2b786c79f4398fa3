using System.Collections;

namespace aot.framework;

/// <summary>
/// Fetches a web address, or a packaged file by its full path or file address. The response can be read only while
/// "complete" is being raised.
/// </summary>
public class Loader : LoaderBase
{
    private WebRequest? www;

    /// <summary>Starts at once if given an address. A form makes the request a POST.</summary>
    public Loader(string? pathUrl = null, IEnumerable<KeyValuePair<string, string>>? form = null)
    {
        data = form;
        if (pathUrl is not null)
            Load(pathUrl);
    }

    public override string Text => Response.Text;

    public byte[] Bytes => Response.Bytes;

    public override float progress => www?.Progress ?? 0;

    private WebRequest Response => www ?? throw new InvalidOperationException("The response has been released.");

    /// <summary>Starts a load, in place of one that is under way.</summary>
    public override void Load(string? pathUrl = null)
    {
        url = pathUrl ?? url;
        Log.Info("loader1" + WithoutQuery(url));
        Dispose();
        NodeEvents.AddEventListener(NodeEvent.FRAME_UPDATE, OnFrame);
        NodeEvents.StartRoutine(BeginLoad());
    }

    /// <summary>Releases the response, or gives up the request without an event.</summary>
    public void Dispose()
    {
        NodeEvents.RemoveEventListener(NodeEvent.FRAME_UPDATE, OnFrame);
        www?.Dispose();
        www = null;
    }

    protected virtual IEnumerator BeginLoad()
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsFile)
            www = WebRequest.ReadPackaged(Path.IsPathRooted(url) ? url : address.LocalPath);
        else
            www = data is null ? WebRequest.Get(url) : WebRequest.Post(url, data);

        yield return www;
    }

    private void OnFrame(Event e)
    {
        if (www is not { IsDone: true } request)
            return;

        NodeEvents.RemoveEventListener(NodeEvent.FRAME_UPDATE, OnFrame);
        var address = WithoutQuery(url);
        try
        {
            Report(request, address);
        }
        catch (Exception error)
        {
            Log.Guard(DispatchEvent, Event.ERROR);
            Log.Error($"{error.Message}:{address}", error);
        }

        // A handler may have started the next load.
        if (www == request)
            Dispose();
    }

    private void Report(WebRequest request, string address)
    {
        if (request.Error is { } error)
        {
            Log.Info($"{address}--{error}");
            Log.Warning(error);
            DispatchEvent(Event.ERROR);
        }
        else
        {
            Log.Info("loader1loaded:" + address);
            DispatchEvent(Event.COMPLETE);
        }
    }
}
