namespace module.ship;

/// <summary>The place of the core view of the formation window; fitting cores comes with the core pick panel.</summary>
public sealed class ShipFormationCoreV(Node node) : UIElement(node)
{
    public void ShowData(ShipVo ship) => NotBuilt.Feature("ShipFormationCoreV");
}
