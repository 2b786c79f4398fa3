namespace game.events;

/// <summary>A red dot that went on or off, raised on <c>Proxies.red</c>.</summary>
public sealed class RedEvent(string type) : Event(type)
{
    public const string MAINUI_CHANGE = "主界面红点变化";

    public FuncType funcType;

    /// <summary>1 or more shows the dot; anything less hides it.</summary>
    public int isRed;
}
