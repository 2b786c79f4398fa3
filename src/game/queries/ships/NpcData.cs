using cfg;

namespace processData;

/// <summary>Queries of the portraits of NPCs and of their fleets. A missing row raises an error.</summary>
public sealed class NpcData : ProcessData
{
    public static NPCModel GetNpcModel(int id) => GetOrPrint(tables.VxNPCModel, id);

    public static NPCModel GetNPCMode(int id) => tables.VxNPCModel.Get(id);

    /// <summary>The head picture of the fleet with the given id.</summary>
    public static string GetNPCHead(int foolId) => GetNPCMode(tables.VxTeam.Get(foolId).Shipsn).Head;

    public static string GetNPCTeamBody(int teamId) => tables.VxTeam.Get(teamId).Halfbody;
}
