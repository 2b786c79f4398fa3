namespace Lanfan.Engine;

/// <summary>Something that the player did, as a host reports it to <see cref="Input.Send"/>.</summary>
/// <remarks>Positions are screen pixels from the bottom left, y up. Only the primary button is reported.</remarks>
public abstract record InputEvent
{
    private InputEvent()
    {
    }

    public sealed record PointerMove(Vector2 Position) : InputEvent;

    /// <param name="ClickCount">2 for the second press of a double click, and so on.</param>
    public sealed record PointerDown(Vector2 Position, int ClickCount = 1) : InputEvent;

    public sealed record PointerUp(Vector2 Position) : InputEvent;

    /// <summary>The pointer has left the window, so that nothing is hovered.</summary>
    public sealed record PointerLeave : InputEvent;

    /// <param name="Notches">Positive y is the wheel turned away from the player; positive x is to the right.</param>
    public sealed record Wheel(Vector2 Notches) : InputEvent;

    public sealed record KeyDown(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false)
        : InputEvent;

    public sealed record KeyUp(Key Key, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

    /// <summary>Finished text: typed directly, or committed by the input method, which ends its composition.</summary>
    public sealed record Text(string Value) : InputEvent;

    /// <summary>The input method's unfinished text. An empty one ends the composition.</summary>
    /// <param name="Caret">The caret's place in it, in UTF-16 units.</param>
    public sealed record Composition(string Value, int Caret) : InputEvent;
}
