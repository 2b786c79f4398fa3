namespace Lanfan.Engine;

/// <summary>
/// Shows rich text in its node's rectangle. Nothing is worked out until it is drawn or asked for, and then only what
/// has changed.
/// </summary>
public partial class Label : Graphic
{
    /// <summary>Markup; what a player wrote goes through <see cref="RichText.Literal"/>. Null is taken as empty.</summary>
    [Setting]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text { get; set => Change(ref field, value ?? ""); } = "";

    [Setting]
    public float FontSize { get; set => Change(ref field, value); } = 30;

    [Setting]
    public FontFamily Family { get; set => Change(ref field, value); }

    [Setting]
    public bool Bold { get; set => Change(ref field, value); }

    [Setting]
    public bool Italic { get; set => Change(ref field, value); }

    [Setting]
    public TextAlign Align { get; set => Change(ref field, value); }

    [Setting]
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Whether lines break at the rectangle's width.</summary>
    [Setting]
    public bool Wrap { get; set => Change(ref field, value); } = true;

    [Setting]
    public TextOverflow Overflow { get; set => Change(ref field, value); }

    /// <summary>Whether the text takes the largest size, from the smallest allowed up, at which it fits.</summary>
    [Setting]
    public bool BestFit { get; set => Change(ref field, value); }

    [Setting]
    public float MinFontSize { get; set => Change(ref field, value); } = 24;

    /// <summary>The largest size for best fit; 0 stands for <see cref="FontSize"/>.</summary>
    [Setting]
    public float MaxFontSize { get; set => Change(ref field, value); }

    /// <summary>Extra room between characters, in hundredths of the font size.</summary>
    [Setting]
    public float LetterSpacing { get; set => Change(ref field, value); }

    /// <summary>Extra room between lines, in hundredths of the font size.</summary>
    [Setting]
    public float LineSpacing { get; set => Change(ref field, value); }

    /// <summary>Outline and shadow; null for neither.</summary>
    [Setting]
    public TextEffect? Effect { get; set; }

    [Setting]
    public TextGradient? Gradient { get; set; }

    /// <summary>Switches <see cref="Gradient"/> off without forgetting it.</summary>
    [Setting]
    public bool UsesGradient { get; set; } = true;

    /// <summary>Only this many characters are drawn; the rest keep their places. For text that types itself.</summary>
    [Setting]
    public int MaxVisibleCharacters
    {
        get;
        set
        {
            isPainted &= field == value;
            field = value;
        }
    } = int.MaxValue;

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => Editor is null ? RichText.Plain(Text) : Text;

    /// <summary>The field that this label shows the text of. Such a label reads no tags.</summary>
    internal ITextEditor? Editor { get; set => Change(ref field, value); }

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();

    protected override void OnDestroy() => picture?.Clear();

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        ForgetLayout();
        if (IsRunning)
            MarkLayoutDirty();
    }

    private void MarkLayoutDirty()
    {
    }
}
