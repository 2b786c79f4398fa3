namespace aot.framework;

// Showing pictures by resource name. Each goes through the loader on the target's node; see there for the details.
public static partial class AABUtils
{
    /// <summary>The picture that is shown for a blank name.</summary>
    public const string UNKOWN = "temp";

    /// <summary>Shows a picture. The image is invisible until it arrives.</summary>
    public static AssetHandle<Sprite> ShowRes(Image image, string? res) =>
        LoaderOf(image).LoadSprite(image, OrPlaceholder(res), setNativeSize: false);

    /// <summary>Shows the named picture of a sheet.</summary>
    public static AssetHandle<SpriteSheet> ShowRes(
        Image image, string? res, string childname, bool setNativeSize = false) =>
        LoaderOf(image).LoadSprite(image, OrPlaceholder(res), childname, setNativeSize);

    /// <summary>Shows the picture at a position of a sheet.</summary>
    public static AssetHandle<SpriteSheet> ShowRes(Image image, string? res, int idx) =>
        LoaderOf(image).LoadSprite(image, OrPlaceholder(res), idx);

    public static AssetHandle<Sprite> ShowRes(WorldSprite image, string? res) =>
        LoaderOf(image).LoadSprite(image, OrPlaceholder(res));

    public static AssetHandle<SpriteSheet> ShowRes(WorldSprite image, string? res, string childname) =>
        LoaderOf(image).LoadSprite(image, OrPlaceholder(res), childname);

    /// <summary>Shows a picture. The old one stays in view until it arrives.</summary>
    public static AssetHandle<Sprite> ShowResNOClearColor(Image image, string? res) =>
        LoaderOf(image).LoadSpriteNoClearColor(image, OrPlaceholder(res));

    /// <inheritdoc cref="ShowResNOClearColor(Image, string)"/>
    public static AssetHandle<SpriteSheet> ShowResNOClearColor(
        Image image, string? res, string childname, bool setNativeSize = false) =>
        LoaderOf(image).LoadSpriteNoClearColor(image, OrPlaceholder(res), childname, setNativeSize);

    /// <summary>Names the image's node after the picture and shows it, unless the node has that name already.</summary>
    public static void ShowResReName(Image image, string? res, bool setNativeSize = false)
    {
        var loader = LoaderOf(image);
        res = OrPlaceholder(res);
        if (Rename(image.Node, res))
            loader.LoadSprite(image, res, setNativeSize);
    }

    /// <inheritdoc cref="ShowResReName(Image, string, bool)"/>
    public static void ShowResReName(Image image, string? res, string childname, bool setNativeSize = false)
    {
        var loader = LoaderOf(image);
        res = OrPlaceholder(res);
        if (Rename(image.Node, $"{res}-{childname}"))
            loader.LoadSprite(image, res, childname, setNativeSize);
    }

    /// <inheritdoc cref="ShowResReName(Image, string, bool)"/>
    public static void ShowResReName(Image image, (string? Sheet, string Child) res, bool setNativeSize = false) =>
        ShowResReName(image, res.Sheet, res.Child, setNativeSize);

    public static AssetHandle<SpriteSheet> ShowLangRes(WorldSprite image, string? res, string childname) =>
        ShowRes(image, res, childname);

    public static AssetHandle<SpriteSheet> ShowLangRes(Image image, string? res, string childname) =>
        ShowRes(image, res, childname);

    public static AssetHandle<SpriteSheet> LoadSprite(Image image, string? resname, string childname) =>
        ShowRes(image, resname, childname);

    public static AssetHandle<SpriteSheet> LoadSprite(Image image, string? resname, int idx) =>
        ShowRes(image, resname, idx);

    /// <summary>Shows a picture inside the call. An unknown one is logged and changes nothing.</summary>
    public static void LoadSprite(Image image, string resname)
    {
        if (Assets.Exists<Sprite>(resname))
            image.Sprite = Assets.Get<Sprite>(resname);
        else
            Log.Error(resname + "找不到");
    }

    /// <inheritdoc cref="SkeletonLoader.Show"/>
    public static SkeletonLoader ShowSkeletonRes(IdlePicture skeleton, Image image, string? resid)
    {
        var loader = image.Node.GetOrAdd<SkeletonLoader>();
        loader.Show(skeleton, image, resid);
        return loader;
    }

    private static AABLoader LoaderOf(Component target) => target.Node.GetOrAdd<AABLoader>();

    private static string OrPlaceholder(string? res) => string.IsNullOrWhiteSpace(res) ? UNKOWN : res;

    private static bool Rename(Node node, string name)
    {
        var isNew = node.Name != name;
        node.Name = name;
        return isNew;
    }
}
