namespace Lanfan.Engine;

/// <summary>A component that hears of the wheel while the pointer is over its node or anything below it.</summary>
public interface IWheelHandler
{
    /// <param name="notches">As in <see cref="InputEvent.Wheel"/>.</param>
    /// <returns>Whether the turn was used; otherwise it is offered to the nodes above.</returns>
    bool OnWheel(Vector2 notches);
}
