/*
 * Forwards requests to share a link or a picture to a platform helper class, and logs what comes
 * back. A request method hands its own name, taken with nameof, and its three texts unchanged to
 * the inherited Call. The method names are therefore part of the contract with the helper:
 * renaming one here changes the name that Call receives. The request methods return no outcome;
 * that arrives separately as a message to OnShareCallback and ends in the log.
 */
namespace managers.plat;

/// <summary>The adapter that hands links and pictures to the social applications.</summary>
public partial class SharePlat : PlatBase, ISharePlat
{
    public override string GetClassName() => Channels.Package + "ShareHelpers";

    public override string GetName() => "SharePlat";

    public virtual void ShareLinkURLToQQ(string appUrl, string quote, string desc) =>
        Call(nameof(ShareLinkURLToQQ), appUrl, quote, desc);

    public virtual void ShareLinkURLToQZone(string appUrl, string quote, string desc) =>
        Call(nameof(ShareLinkURLToQZone), appUrl, quote, desc);

    public virtual void ShareLinkURLToWX(string appUrl, string quote, string desc) =>
        Call(nameof(ShareLinkURLToWX), appUrl, quote, desc);

    public virtual void ShareLinkURLToWXTimeLine(string appUrl, string quote, string desc) =>
        Call(nameof(ShareLinkURLToWXTimeLine), appUrl, quote, desc);

    public virtual void ShareImageToQQ(string path, string quote, string desc) =>
        Call(nameof(ShareImageToQQ), path, quote, desc);

    public virtual void ShareImageToQZone(string path, string quote, string desc) =>
        Call(nameof(ShareImageToQZone), path, quote, desc);

    public virtual void ShareImageToWX(string path, string quote, string desc) =>
        Call(nameof(ShareImageToWX), path, quote, desc);

    public virtual void ShareImageToWXTimeLine(string path, string quote, string desc) =>
        Call(nameof(ShareImageToWXTimeLine), path, quote, desc);

    public void ShareLinkURLToMessenger(string appUrl, string quote, string desc) =>
        Call(nameof(ShareLinkURLToMessenger), appUrl, quote, desc);

    public void ShareLinkURLToFB(string appUrl, string quote, string desc) =>
        Call(nameof(ShareLinkURLToFB), appUrl, quote, desc);

    public void ShareImageToMessenger(string path, string quote, string desc) =>
        Call(nameof(ShareImageToMessenger), path, quote, desc);

    public void ShareImageToFB(string path, string quote, string desc) =>
        Call(nameof(ShareImageToFB), path, quote, desc);

    public void OnShareCallback(string message)
    {
        // The raw message is logged before ShareResultOf interprets it, so the log still holds it
        // if that step throws.
        OnShareMessage(message);

        var result = ShareResultOf(message);
        Log.Info(result);
        OnShareMessage(result);
    }

    public void OnShareMessage(string message) => Log.Info(message);
}
