namespace managers;

/// <summary>
/// The pictures that the server names for its offers. A name is looked for among the game's own pictures only; one
/// that is not there shows the default picture, with a warning, and never reaches the loader as it came.
/// </summary>
public static class OfferPicture
{
    private const int LongestLogged = 64;

    public static string Of(string? name)
    {
        if (!string.IsNullOrWhiteSpace(name) && Assets.Exists<Sprite>(name))
            return name;

        var shown = name is null ? "" : new string([.. name.Take(LongestLogged).Where(letter => !char.IsControl(letter))]);
        Log.Warning($"An offer names a picture that the game does not have: \"{shown}\"");
        return AABUtils.UNKOWN;
    }
}
