namespace Lanfan.Content;

/// <summary>The colours of a ship.</summary>
/// <param name="Stripe">The painted band along the guns, and the sides of the castles.</param>
/// <param name="Trim">Rails, mouldings and ornaments.</param>
/// <param name="Mark">The pattern on the sails.</param>
internal sealed record Livery(
    Color Hull, Color Stripe, Color Trim, Color Deck, Color Spars, Color Sail, Color Mark, Color Flag)
{
    public static Livery Read(Yaml source)
    {
        source.Allow("hull", "stripe", "trim", "deck", "spars", "sail", "mark", "flag");
        var stripe = Pick("stripe", "#3f78bd");
        return new Livery(
            Pick("hull", "#84522b"),
            stripe,
            Pick("trim", "#e2b257"),
            Pick("deck", "#d2a56b"),
            Pick("spars", "#6b4324"),
            Pick("sail", "#fff6e0"),
            source["mark"]?.Color() ?? stripe,
            source["flag"]?.Color() ?? stripe);

        Color Pick(string name, string usual) => source[name]?.Color() ?? Color.Parse(usual);
    }
}
