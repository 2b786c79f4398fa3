namespace Lanfan.LocalServer;

/// <summary>How much each tavern captain likes the player, by the captain's config id.</summary>
public sealed class TavernFavour
{
    public Dictionary<int, int> Of { get; set; } = [];
}
