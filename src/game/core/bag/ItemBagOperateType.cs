namespace module.bag;

/// <summary>What the amount slider of the bag's detail view is for.</summary>
public enum ItemBagOperateType
{
    USE = 0,

    /// <summary>Sell.</summary>
    SALL = 1,
}
