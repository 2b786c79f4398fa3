namespace managers;

/// <summary>The treasure maps that the player is following.</summary>
public sealed class TreasureMapProxy : Model
{
    public void Init() => NotBuilt.Feature("treasure maps");
}
