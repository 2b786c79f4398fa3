namespace managers;

/// <summary>The entries of the player's equipment suits.</summary>
public sealed class EquipProxy : Model
{
    /// <summary>The snapshot's own list, not a copy.</summary>
    public IList<Down.EquipSuitInfo> suitEntryData = [];

    public void Init(Down.PlayGame vo) => suitEntryData = vo.SuitList;
}
