namespace cfg;

/// <summary>One conversation.</summary>
[Table("TTask", 35)]
public sealed partial class TalkList : BeanBase
{
    public readonly long Id;

    [Ref(typeof(Talk), Required = true)]
    public readonly long StartLine;

    /// <summary>Showing this line completes the conversation; skipping leads here.</summary>
    [Ref(typeof(Talk), Required = true)]
    public readonly long EndLine;
}
