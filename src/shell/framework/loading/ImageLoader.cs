using System.Collections;

namespace aot.framework;

/// <summary>Shows a picture from the web in the image on its node. The latest request wins.</summary>
public sealed class ImageLoader : Component
{
    /// <summary>The address that was asked for last.</summary>
    public string? url;

    /// <summary>The address of the picture that the image holds.</summary>
    public string? doneUrl;

    private Image img => field ??= Node.Require<Image>();

    /// <summary>The image is transparent until the picture arrives, and stays so if it does not.</summary>
    public void ShowURL(string url)
    {
        if (url == doneUrl && url == this.url)
            return;

        this.url = url;
        StopAllRoutines();
        if (url == doneUrl)
        {
            // Back to the picture that another request had hidden.
            img.Color = Color.White;
            return;
        }

        StartRoutine(GetTexture());
        img.Color = Color.Clear;
    }

    public IEnumerator GetTexture()
    {
        using var request = WebRequest.Get(url ?? "");
        yield return request;

        if (request.Error is null && Sprite.Decode(request.Url, request.Bytes) is { } picture)
        {
            img.Sprite = picture;
            img.Color = Color.White;
            doneUrl = url;
        }
        else
        {
            Log.Info(request.Error ?? "The response is not a picture.");
        }
    }
}
