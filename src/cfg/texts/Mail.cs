namespace cfg;

/// <summary>The template of a mail, named by the mail's config id.</summary>
[Table("TMail", 29)]
public sealed partial class Mail : BeanBase
{
    public readonly int Id;

    /// <summary>A <see cref="MailTabEnum"/> value.</summary>
    public readonly int Tab;

    public readonly string Title;

    /// <summary>The body, with numbered placeholders.</summary>
    public readonly string Text;

    public readonly IReadOnlyList<TypeIdNumBean> Enclosure;
}
