namespace cfg;

/// <summary>The equipment slots of one kind on a ship.</summary>
public sealed partial class EquipNumBean : BeanBase
{
    [Ref(typeof(ItemKind), Required = true)]
    public readonly int Type;

    public readonly int Num;
}
