namespace cfg;

/// <summary>A longer text for a help or notice panel. Row 3 is the age-rating notice.</summary>
[Table("TText", 3)]
public sealed partial class Text : BeanBase
{
    public readonly int Id;

    /// <summary>The text. A variable's name between two number signs is replaced by its value.</summary>
    public readonly string Des;

    /// <summary>A note for designers.</summary>
    public readonly string Intro;
}
