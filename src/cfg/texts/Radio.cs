namespace cfg;

/// <summary>The template of a broadcast, named by the broadcast's config id.</summary>
[Table("TRadio", 14)]
public sealed partial class Radio : BeanBase
{
    public readonly int Id;

    /// <summary>A note for designers.</summary>
    public readonly string Intro;

    /// <summary>The text, with numbered placeholders.</summary>
    public readonly string Content;

    public readonly int Type;

    /// <summary>1: also posted in the chat.</summary>
    public readonly int IsChat;

    /// <summary>1: scrolls across the broadcast bar; otherwise it stands and fades.</summary>
    public readonly int IsTrot;
}
