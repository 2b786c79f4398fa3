namespace cfg;

/// <summary>The categories of trade goods.</summary>
public enum GoodsTypeEnum
{
    ALL = 0,
    WINE = 1,
    FOOD = 2,
    PRODUCT = 3,
    MATERIAL = 4,
    SEAFOOD = 5,
}
