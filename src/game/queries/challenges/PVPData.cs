using cfg;

namespace processData;

/// <summary>Queries of the battle groups of the rank game.</summary>
public sealed class PVPData : ProcessData
{
    public static BattleGroup? GetPVPData(int id) => tables.VxBattleGroup.GetOrDefault(id);
}
