using System.Diagnostics.CodeAnalysis;

namespace Lanfan.Engine;

/// <summary>
/// Lets the player edit a text, which a label below it shows literally. It needs a graphic on its node, or below it, to
/// catch the pointer.
/// </summary>
public partial class TextField : Component, IFocusable
{
    private const char PasswordMark = '●';

    private readonly EditBuffer buffer = new();
    private FieldView? view;
    private string composition = "";
    private int compositionCaret;
    private Rect? reportedCaret;

    /// <summary>The text has changed, by the player's hand or by code. A composition is no part of it.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter; in a field of several lines, Ctrl and Enter. Editing then ends.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field has lost the focus, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Shows the text. Its rectangle is the window that the text scrolls in.</summary>
    [Setting]
    public Label? Label { get; set => Change(ref field, value); }

    /// <summary>Shown while the field is empty.</summary>
    [Setting]
    public Graphic? Placeholder { get; set => Change(ref field, value); }

    /// <summary>What code sets here is taken as it is, whatever the limit and the content kind.</summary>
    [Setting]
    [AllowNull]
    public string Text
    {
        get => buffer.Text;
        set
        {
            var before = Text;
            SetTextSilently(value);
            ReportChangeFrom(before);
        }
    }

    /// <summary>The length, in UTF-16 units, at which typing stops; 0 for none.</summary>
    [Setting]
    public int CharacterLimit { get; set; }

    [Setting]
    public TextContent Content { get; set; }

    /// <summary>Whether the text is masked and cannot be copied.</summary>
    [Setting]
    public bool IsPassword { get; set => Change(ref field, value); }

    [Setting]
    public bool IsMultiLine { get; set => Change(ref field, value); }

    [Setting]
    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    public bool CanTakeFocus => Interactable && Label is not null && OpacityGroup.AllowsInteraction(Node);

    /// <summary>The caret's place in <see cref="Text"/>.</summary>
    public int Caret => buffer.Caret;

    public string SelectedText => buffer.Selection;

    private bool IsComposing => composition.Length > 0;

    /// <summary>Sets the text without raising <see cref="Changed"/>.</summary>
    public void SetTextSilently(string? text)
    {
        if (Text == (text ?? ""))
            return;

        buffer.Reset(text ?? "");
        Show();
    }

    /// <summary>Starts editing, with the caret at the end.</summary>
    public void Focus()
    {
        if (IsFocused || !IsRunning || !CanTakeFocus)
            return;

        Input.Focus = this;
        MoveCaret(Text.Length, select: false);
    }

    public void EndEdit()
    {
        if (IsFocused)
            Input.Focus = null;
    }

    public void SelectAll()
    {
        buffer.Select(0, Text.Length);
        Show();
    }

    public virtual void OnFocusGained()
    {
        IsFocused = true;
        SelectAll();
        PlaceCandidateWindow();
    }

    public virtual void OnFocusLost()
    {
        IsFocused = false;
        composition = "";
        reportedCaret = null;
        Stage.Current.Host.EndTextInput();
        Show();
        Log.Guard(EditEnded, Text);
    }

    public virtual void OnText(string text)
    {
        composition = "";
        Insert(text);
    }

    public virtual void OnComposition(string text, int caret)
    {
        var before = Text;
        composition = text;
        compositionCaret = Math.Clamp(caret, 0, text.Length);
        if (IsComposing)
            buffer.DeleteSelection();

        Show();
        ReportChangeFrom(before);
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => EndEdit();

    protected override void OnLateUpdate()
    {
        // The field may have moved, or been resized, since the caret last did.
        if (IsFocused)
            PlaceCandidateWindow();
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Show();
    }

    private void Insert(string text)
    {
        var before = Text;
        buffer.Insert(text, CharacterLimit, Content, IsMultiLine);
        Show();
        ReportChangeFrom(before);
    }

    private void MoveCaret(int place, bool select)
    {
        buffer.MoveTo(place, select);
        Show();
    }

    private void ReportChangeFrom(string before)
    {
        if (Text != before && Changed is not null)
            Log.Guard(Changed, Text);
    }

    /// <summary>Brings label, placeholder and marks into line with the text being edited.</summary>
    private void Show()
    {
        if (!IsRunning || Label is null)
            return;

        if (view?.Label != Label)
            view = new FieldView(Label);

        var shown = Text.Insert(Caret, composition);
        Label.Editor = view;
        Label.Wrap = IsMultiLine;
        Label.Text = IsPassword ? new string(PasswordMark, shown.Length) : shown;
        Placeholder?.Enabled = shown.Length == 0;

        view.Selection = (buffer.SelectionStart, buffer.SelectionEnd);
        view.Composition = (Caret, Caret + composition.Length);
        view.PutCaret(IsFocused ? Caret + (IsComposing ? compositionCaret : 0) : null);
        if (view.Caret is { } caret)
            view.Reveal(caret);
        else
            view.Rewind();
    }

    private void PlaceCandidateWindow()
    {
        if (view?.Caret is not { } place)
            return;

        var caret = view.CaretOnScreen(place);
        if (caret != reportedCaret)
            Stage.Current.Host.BeginTextInput(caret);

        reportedCaret = caret;
    }
}
