namespace cfg;

/// <summary>A maze board with its weight in a random choice.</summary>
public sealed partial class MazeTemplateBean : BeanBase
{
    [Ref(typeof(MazeTemplate), Required = true)]
    public readonly int TemplateID;

    public readonly int Weight;
}
