namespace module.shop;

/// <summary>
/// Shows the pictures that the server names for its offers. A name is looked up among the catalogue's pictures only;
/// one that is not there shows the default picture and leaves a warning in the log.
/// </summary>
public static class OfferPictures
{
    public static void Show(Self_Image image, string? name)
    {
        var known = !string.IsNullOrEmpty(name) && Assets.Exists<Sprite>(name);
        if (!known)
            Log.Warning($"The server named the picture \"{name}\", which the catalogue lacks: the default one is shown.");

        image.ShowFace(known ? name : AABUtils.UNKOWN);
    }
}
