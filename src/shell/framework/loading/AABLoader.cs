namespace aot.framework;

/// <summary>
/// Loads the picture of the image or world sprite on its node. The latest request wins: one that is still pending is
/// dropped, with its handlers.
/// </summary>
public class AABLoader : Component
{
    /// <summary>The colour of an image that waits for its picture: invisible, and unlike any other.</summary>
    public readonly Color clear = Color.FromBytes(254, 254, 254, 0);

    /// <summary>The latest load.</summary>
    public AssetHandle? loaderHandler;

    /// <summary>The address of the latest load.</summary>
    public string address = "";

    private const float ColorTolerance = 0.00001f;

    /// <summary>The image that the pending load has made invisible, and the colour it had.</summary>
    private (Image Image, Color Color)? hidden;

    /// <summary>Logs why a load failed, if it did.</summary>
    public static void GetDownloadError(AssetHandle fromHandle)
    {
        switch (fromHandle.Error)
        {
            case UnknownAssetException unknown:
                Log.Error(unknown.Key + "找不到");
                break;
            case HttpRequestException remote:
                Log.Error("remoteException.WebRequestResult.Error \r\n" + remote.Message);
                break;
            case { } error:
                Log.Error(error);
                break;
        }
    }

    /// <summary>Starts loading the asset at an address, which counts up to its first point.</summary>
    public AssetHandle<T> Load<T>(string addr)
        where T : class
    {
        ReleasePending();
        address = WithoutSuffix(addr);
        var handle = AABUtils.LoadAssetCallback<T>(address);
        loaderHandler = handle;
        return handle;
    }

    public void Release()
    {
        loaderHandler?.Release();
        RestoreColor();
    }

    /// <summary>Shows a picture. The image is invisible until it arrives.</summary>
    public AssetHandle<Sprite> LoadSprite(Image img, string addr, bool setNativeSize) =>
        LoadHidden<Sprite>(img, addr, sprite => Put(img, sprite, setNativeSize));

    /// <summary>Shows the named picture of a sheet, or none if the sheet lacks it.</summary>
    public AssetHandle<SpriteSheet> LoadSprite(Image img, string addr, string childname, bool setNativeSize) =>
        LoadHidden<SpriteSheet>(img, addr, sheet => Put(img, sheet, childname, setNativeSize));

    /// <summary>Shows the picture at a position of a sheet. Outside the sheet, the old picture stays.</summary>
    public AssetHandle<SpriteSheet> LoadSprite(Image img, string addr, int idx) =>
        LoadHidden<SpriteSheet>(img, addr, sheet => img.Sprite = sheet?.Sprites.ElementAtOrDefault(idx) ?? img.Sprite);

    /// <summary>Shows a whole picture, such as a backdrop, in the colour that the image has now.</summary>
    public AssetHandle<Sprite> LoadSprite(Image img, string addr)
    {
        ReleasePending();
        var color = img.Color;
        return LoadInto<Sprite>(img, addr, sprite => (img.Color, img.Sprite) = (color, sprite));
    }

    public AssetHandle<Sprite> LoadSprite(WorldSprite img, string addr) =>
        LoadInto<Sprite>(img, addr, sprite => img.Sprite = sprite);

    public AssetHandle<SpriteSheet> LoadSprite(WorldSprite img, string addr, string childname) =>
        LoadInto<SpriteSheet>(img, addr, sheet => img.Sprite = sheet is null ? img.Sprite : sheet.Find(childname));

    /// <summary>Shows a picture. The old one stays in view until it arrives.</summary>
    public AssetHandle<Sprite> LoadSpriteNoClearColor(Image img, string addr) =>
        LoadInto<Sprite>(img, addr, sprite => img.Sprite = sprite);

    /// <inheritdoc cref="LoadSpriteNoClearColor(Image, string)"/>
    public AssetHandle<SpriteSheet> LoadSpriteNoClearColor(
        Image img, string addr, string childname, bool setNativeSize) =>
        LoadInto<SpriteSheet>(img, addr, sheet => Put(img, sheet, childname, setNativeSize));

    /// <summary>Tables may name a picture by its file: "hero_01.png" is the address "hero_01".</summary>
    internal static string WithoutSuffix(string addr) => addr.IndexOf('.') is >= 0 and var point ? addr[..point] : addr;

    protected void ReleasePending()
    {
        if (loaderHandler is { IsDone: false })
            Release();
    }

    private static void Put(Image img, Sprite? sprite, bool setNativeSize)
    {
        img.Sprite = sprite;
        if (setNativeSize)
            img.SetNativeSize();
    }

    private static void Put(Image img, SpriteSheet? sheet, string childname, bool setNativeSize)
    {
        if (sheet is not null)
            Put(img, sheet.Find(childname), setNativeSize);
    }

    private AssetHandle<T> LoadInto<T>(Component target, string addr, Action<T?> show)
        where T : class
    {
        var handle = Load<T>(addr);
        handle.Completed += done =>
        {
            if (!target.IsAlive())
                return;

            RestoreColor();
            show(done.Result);
        };
        return handle;
    }

    private AssetHandle<T> LoadHidden<T>(Image img, string addr, Action<T?> show)
        where T : class
    {
        var handle = LoadInto(img, addr, show);

        // A copy of an image that waited for its picture is as clear as it was, and has no load that gives its colour
        // back: it is shown as its picture is, in white.
        hidden = (img, IsClear(img.Color) ? Color.White : img.Color);
        img.Color = clear;
        return handle;
    }

    /// <summary>A colour that the image was given while it waited stays.</summary>
    private void RestoreColor()
    {
        if (hidden is var (image, color) && IsClear(image.Color))
            image.Color = color;

        hidden = null;
    }

    private bool IsClear(Color color) =>
        new Vector4(color.R - clear.R, color.G - clear.G, color.B - clear.B, color.A - clear.A).Length()
        < ColorTolerance;
}
