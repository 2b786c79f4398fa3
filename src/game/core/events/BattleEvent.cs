namespace game.events;

/// <summary>The events of a battle.</summary>
public sealed class BattleEvent(string type) : Event(type)
{
    public const string BattleComplete = "战斗完成";
}
