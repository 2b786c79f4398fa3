/*
 * A read-only row that lists its tabs by id; goods name a tab in Belong, not a shop.
 */
namespace cfg;

/// <summary>One shop.</summary>
[Table("TShops", 66)]
public sealed partial class Shop : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Type;

    [Ref(typeof(Tab), Required = true)]
    public readonly IReadOnlyList<int> Tabs;

    public readonly int Refreshtype;
    public readonly string Refreshnum;
}
