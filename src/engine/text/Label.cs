using System.Diagnostics.CodeAnalysis;

namespace Lanfan.Engine;

/// <summary>
/// Shows rich text in its node's rectangle. Nothing is worked out until it is drawn or asked for, and then only what
/// has changed.
/// </summary>
public partial class Label : Graphic, ILayoutElement
{
    /// <summary>Markup; what a player wrote goes through <see cref="RichText.Literal"/>. Null means empty.</summary>
    [Setting]
    [AllowNull]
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

    /// <summary>The pictures that sprite tags name by index. Each is shown as high as the text's size.</summary>
    [Setting]
    public Sprite?[] Sprites { get; set => Change(ref field, value); } = [];

    /// <summary>Outline and shadow; null for neither.</summary>
    [Setting]
    public TextEffect? Effect { get; set; }

    /// <summary>Runs over each line's letters, except those that have a colour of their own.</summary>
    [Setting]
    public VerticalGradient? Gradient { get; set; }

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

    protected override void OnEnable() => Layout.MarkDirty(Node);

    protected override void OnDisable() => Layout.MarkDirty(Node);

    protected override void OnRectResized()
    {
        // At another width the text may need another height.
        if (Wrap && heightAtWidth is { } known && known.Width != Node.Rect.Width)
            Layout.MarkDirty(Node);
    }

    protected override void OnDestroy() => picture?.Clear();

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        ForgetLayout();
        if (IsRunning)
            Layout.MarkDirty(Node);
    }
}
