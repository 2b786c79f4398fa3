using module.map;

namespace managers;

// Where the story's ways lead: a task of fleets to beat sails to its fleets themselves, wherever its row points.
public sealed partial class ChapterProxy
{
    /// <summary>
    /// How far beyond a task's fleet, seen from the camera, the way moors the own fleet. The camera follows the own
    /// ship, so the task's fleet then stands just in front of it in the middle of the view, and its plate, which hangs
    /// under its keel there, keeps clear of the own plate and of the interface at the top and the sides, where the
    /// plates of fleets beside or behind the own ship go.
    /// </summary>
    public const float FleetMooring = 100;

    /// <summary>
    /// Where a task of a running script leads. A task of fleets to beat leads beside the nearest of its fleets still
    /// afloat, as the map shows it, so that the way never ends at a place with no fleet in sight; any other task, or
    /// one whose fleets are not known, leads where its row says.
    /// </summary>
    public JumpToData WayToTask(Down.TaskInfo entry)
    {
        var row = TaskData.GetScriptTask(entry.Id);
        if (row.Type == ScriptTaskType.pk2 && NearestFleet(entry) is var (mapId, at))
            return new JumpToData(JumpType.到达指定位置, mapId, at.X, at.Z + FleetMooring);

        return new JumpToData(row.Jump);
    }

    /// <summary>
    /// The task's fleet to sail to: of those on the sea where the own fleet is, the nearest, where its ships are; else
    /// the first that the server lists, on its own sea.
    /// </summary>
    private static (int MapId, Vector3 At)? NearestFleet(Down.TaskInfo entry)
    {
        var fleets = entry.NpcList.Select(npc => npc.NpcInfo)
            .Where(fleet => fleet?.SceneInfo?.Pos is not null)
            .ToList();
        if (fleets.Count == 0)
            return null;

        var map = Proxies.map;
        var here = fleets.Where(fleet => map.curCityId < 1 && fleet.SceneInfo.MapId == map.curSceneId)
            .Select(fleet => ShownAt(fleet) ?? fleet.SceneInfo.Pos.ToWPos())
            .OrderBy(at => Vector3.Distance(at, map.PlayerPoint))
            .Select(at => ((int, Vector3)?)(map.curSceneId, at))
            .FirstOrDefault();
        return here ?? (fleets[0].SceneInfo.MapId, fleets[0].SceneInfo.Pos.ToWPos());
    }

    /// <summary>Where the lead ship of a fleet stands on the map, if it is shown there.</summary>
    private static Vector3? ShownAt(Down.SceneUserInfo fleet)
    {
        if (!BaseMap.IsVaild() || BaseMap.instance is not { } scene)
            return null;

        var shown = scene.GetAllFleetList().FirstOrDefault(shown => shown.data?.RoleId == fleet.RoleId);
        return shown?.GetMainShipItem()?.Node.Position;
    }
}
