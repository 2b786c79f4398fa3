namespace managers.plat;

/// <summary>Shares a link or a picture file, with a quote and a description.</summary>
public interface ISharePlat
{
    void ShareLinkURLToQQ(string appUrl, string quote, string desc);

    void ShareLinkURLToQZone(string appUrl, string quote, string desc);

    void ShareLinkURLToWX(string appUrl, string quote, string desc);

    void ShareLinkURLToWXTimeLine(string appUrl, string quote, string desc);

    void ShareImageToQQ(string path, string quote, string desc);

    void ShareImageToQZone(string path, string quote, string desc);

    void ShareImageToWX(string path, string quote, string desc);

    void ShareImageToWXTimeLine(string path, string quote, string desc);
}
