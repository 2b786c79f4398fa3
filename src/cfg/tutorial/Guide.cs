namespace cfg;

/// <summary>One sequence of tutorial steps.</summary>
[Table("TGameGuide", 92)]
public sealed partial class Guide : BeanBase
{
    public readonly int Id;
    public readonly int Batchid;

    /// <summary>The main-line script that starts the guide on reaching ScriptStatus.</summary>
    [Ref(typeof(Script))]
    public readonly int Script;

    public readonly int ScriptStatus;

    [Ref(typeof(GuideStep), Required = true)]
    public readonly IReadOnlyList<int> Steps;

    /// <summary>1: the batch is over once this guide's script is complete.</summary>
    public readonly int Lastguide;

    public readonly string Des;
}
