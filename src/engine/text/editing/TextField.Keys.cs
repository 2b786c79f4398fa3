namespace Lanfan.Engine;

// What the keys do in a text field.
public partial class TextField
{
    public virtual bool OnKey(InputEvent.KeyDown key)
    {
        // While it composes, every key belongs to the input method.
        if (IsComposing || view is null)
            return true;

        var shift = key.Modifiers.HasFlag(KeyModifiers.Shift);

        // Some keyboards type characters with Ctrl and Alt together.
        var control = (key.Modifiers & ~KeyModifiers.Shift) == KeyModifiers.Control;
        switch (key.Key)
        {
            case Key.Tab:
                return false;
            case Key.Escape:
                EndEdit();
                break;
            case Key.Enter when IsMultiLine && !control:
                Insert("\n");
                break;
            case Key.Enter:
                Log.Guard(Submitted, Text);
                EndEdit();
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.Insert when control:
                Copy();
                break;
            case Key.X when control:
            case Key.Delete when shift && buffer.HasSelection:
                if (Copy())
                    DeleteTo(Caret);

                break;
            case Key.V when control:
            case Key.Insert when shift:
                Insert(Stage.Current.Host.Clipboard);
                break;
            case Key.Backspace:
                DeleteTo(StepBack(byWord: control));
                break;
            case Key.Delete:
                DeleteTo(StepOn(byWord: control));
                break;
            default:
                if (Destination(key.Key, shift, control, view) is { } place)
                    MoveCaret(place, select: shift);

                break;
        }

        return true;
    }

    /// <summary>Where a key takes the caret; null for a key that does not move it.</summary>
    private int? Destination(Key key, bool shift, bool control, FieldView view)
    {
        var caret = view.CaretAt(Caret);
        var page = view.Label.Node.Rect.Height;
        return key switch
        {
            Key.Left => buffer.HasSelection && !shift ? buffer.SelectionStart : StepBack(control),
            Key.Right => buffer.HasSelection && !shift ? buffer.SelectionEnd : StepOn(control),
            Key.Home => control ? 0 : view.PlaceAt(float.MinValue, caret.MidY),
            Key.End => control ? Text.Length : view.PlaceAt(float.MaxValue, caret.MidY),
            Key.Up => Vertically(-caret.Height),
            Key.Down => Vertically(caret.Height),
            Key.PageUp => Vertically(-page),
            Key.PageDown => Vertically(page),
            _ => null,
        };

        int Vertically(float distance)
        {
            var y = caret.MidY + distance;
            return y < 0 ? 0 : y > view.Label.LaidOut.Size.Y ? Text.Length : view.PlaceAt(caret.MidX, y);
        }
    }

    // A password is one word, so that the caret does not give away where its spaces are.
    private int StepBack(bool byWord) => !byWord ? buffer.Before(Caret) : IsPassword ? 0 : buffer.WordBefore(Caret);

    private int StepOn(bool byWord) =>
        !byWord ? buffer.After(Caret) : IsPassword ? Text.Length : buffer.WordAfter(Caret);

    private bool Copy()
    {
        if (IsPassword || !buffer.HasSelection)
            return false;

        Stage.Current.Host.Clipboard = SelectedText;
        return true;
    }

    /// <summary>Deletes the selection, or without one what lies between the caret and a place.</summary>
    private void DeleteTo(int place)
    {
        var before = Text;
        if (!buffer.HasSelection)
            buffer.MoveTo(place, select: true);

        buffer.DeleteSelection();
        Show();
        ReportChangeFrom(before);
    }
}
