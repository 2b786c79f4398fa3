namespace Lanfan.Engine;

/// <summary>
/// A component that can hold the keyboard. A press on it gives it the focus, before the press itself is delivered; a
/// press elsewhere, or its ceasing to run, takes the focus away. Tab goes through the uncovered ones in tree order.
/// </summary>
public interface IFocusable
{
    Node Node { get; }

    bool IsRunning { get; }

    bool CanTakeFocus { get; }

    void OnFocusGained();

    void OnFocusLost();

    /// <returns>Whether the key was used. Unused keys are left to polling, and an unused Tab moves on.</returns>
    bool OnKey(InputEvent.KeyDown key);

    /// <inheritdoc cref="InputEvent.Text"/>
    void OnText(string text);

    /// <inheritdoc cref="InputEvent.Composition"/>
    void OnComposition(string text, int caret);
}
