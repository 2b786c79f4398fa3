namespace game.events;

/// <summary>The events of <see cref="CaptainProxy"/>.</summary>
public sealed class CaptainEvent(string type) : Event(type)
{
    public const string CAPTAIN_STARUP_DONE = "船长升星完成";
    public const string CAPTAIN_GIFTUP_DONE = "船长天赋升级解锁完成";
}
