namespace cfg;

/// <summary>A tip for the loading screen.</summary>
[Table("TText", 5)]
public sealed partial class Loading : BeanBase
{
    public readonly int Id;
    public readonly string Title;
    public readonly string Des;
}
