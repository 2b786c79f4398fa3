namespace module.shop;

/// <summary>
/// The pictures that the server names for its offers. A name is looked up among the catalogue's pictures only; one
/// that is not there shows the default picture, leaves a warning in the log and never reaches the loader.
/// </summary>
public static class OfferPictures
{
    private const int LongestLogged = 64;

    /// <summary>The name to load: the one given when the catalogue has it, else the default picture's.</summary>
    public static string Of(string? name)
    {
        if (!string.IsNullOrWhiteSpace(name) && Assets.Exists<Sprite>(name))
            return name;

        var shown = new string([.. (name ?? "").Take(LongestLogged).Where(letter => !char.IsControl(letter))]);
        Log.Warning($"The server named the picture \"{shown}\", which the catalogue lacks: the default one is shown.");
        return AABUtils.UNKOWN;
    }

    public static void Show(Self_Image image, string? name) => image.ShowFace(Of(name));
}
