namespace cfg;

/// <summary>A short message: the explanation of a reply's status code, or a warning of the client's own.</summary>
[Table("TText", 4)]
public sealed partial class Tips : BeanBase
{
    /// <summary>For a refusal by the server, its status code.</summary>
    public readonly int Id;

    /// <summary>The text, with the placeholders {0} to {6}.</summary>
    public readonly string Des;

    /// <summary>A note for designers.</summary>
    public readonly string Intro;
}
