namespace game.events;

/// <summary>Changes of the bag, raised on <c>Proxies.item</c>.</summary>
public sealed class ItemEvent(string type) : Event(type)
{
    public const string ITEM_CHANGE = "道具变化";
}
