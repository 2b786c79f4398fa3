/*
 * Sends one web request and watches it frame by frame until it ends. The constructor leads to
 * _LogOut, which starts the routine that sends the request and hooks OnFrame to the frame event.
 * Once the request is done, OnFrame unhooks itself, has Report raise the event and then disposes
 * of the request. Listeners must therefore read Text while handling the event, since it is empty
 * afterwards.
 */
using System.Collections;

namespace module.sign;

/// <summary>One web request on the core's frames. It raises "complete", while the text can be read, or "error".</summary>
public class LogOut : EventDispatcher
{
    private readonly IEnumerable<KeyValuePair<string, string>>? data;
    private readonly string url;
    private WebRequest? www;

    /// <summary>Starts at once if given an address. A form makes the request a POST.</summary>
    public LogOut(string? pathUrl, IEnumerable<KeyValuePair<string, string>>? from = null)
    {
        url = pathUrl ?? "";
        data = from;
        if (pathUrl is not null)
            _LogOut();
    }

    public string Text => www?.Text ?? "";

    private string Address => LoaderBase.WithoutQuery(url);

    protected virtual IEnumerator BeginLogout()
    {
        www = data is null ? WebRequest.Get(url) : WebRequest.Post(url, data);
        yield return www;
    }

    private void _LogOut()
    {
        Log.Info(Address);
        Core.frameSource.AddEventListener(NodeEvent.FRAME_UPDATE, OnFrame);
        Core.frameSource.StartRoutine(BeginLogout());
    }

    private void OnFrame(Event e)
    {
        // Matches nothing while the request is still null or running, so the check simply repeats
        // on the next frame.
        if (www is not { IsDone: true })
            return;

        Core.frameSource.RemoveEventListener(NodeEvent.FRAME_UPDATE, OnFrame);
        try
        {
            Report(www.Error);
        }
        catch (Exception error)
        {
            // A listener that throws ends up here, so the request is still disposed of below.
            Log.Guard(DispatchEvent, Event.ERROR);
            Log.Error(error.Message, error);
        }

        www.Dispose();
        www = null;
    }

    private void Report(string? error)
    {
        if (error is null)
        {
            Log.Info(Address + "完成");
            DispatchEvent(Event.COMPLETE);
            return;
        }

        Log.Info($"{Address}--{error}");
        Log.Warning(error);
        DispatchEvent(Event.ERROR);
    }
}
