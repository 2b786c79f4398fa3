namespace aot.framework;

/// <summary>Shows a character as an animated figure if the catalogue has one, and otherwise as a still picture.</summary>
public sealed class SkeletonLoader : AABLoader
{
    /// <summary>Ends the address of a character's animated figure.</summary>
    public const string SkeletonSuffix = "_SkeletonData";

    /// <summary>Whether the last finished load delivered a figure.</summary>
    public bool isSkeleton;

    public event Action<SkeletonLoader>? Completed;

    /// <summary>Hides both views of a character, and shows the one that fits once its assets have arrived.</summary>
    public void Show(IdlePicture skeleton, Image image, string? resid)
    {
        ReleasePending();
        address = WithoutSuffix(resid ?? "");
        image.Node.SetActive(false);
        skeleton.Node.SetActive(false);
        if (address.Length == 0)
        {
            Log.Error("图片Id为空 关闭图片显示！");
            return;
        }

        var handle = AABUtils.LoadAssets<object>([address, address + SkeletonSuffix]);
        loaderHandler = handle;
        handle.Completed += done =>
        {
            GetDownloadError(done);
            if (done.Result is { } assets && skeleton.IsAlive() && image.IsAlive())
                Present(skeleton, image, [.. assets.OfType<Sprite>()]);
        };
    }

    private void Present(IdlePicture skeleton, Image image, List<Sprite> pictures)
    {
        var figure = pictures.Find(picture => picture.Name.EndsWith(SkeletonSuffix, StringComparison.Ordinal));
        isSkeleton = figure is not null;
        if (isSkeleton)
        {
            skeleton.Sprite = figure;
            skeleton.IsGrey = false;
            skeleton.CatchesPointer = false;
            skeleton.Restart();
        }
        else
        {
            image.Sprite = pictures.LastOrDefault();
        }

        image.Node.SetActive(!isSkeleton);
        skeleton.Node.SetActive(isSkeleton);
        Completed?.Invoke(this);
    }
}
