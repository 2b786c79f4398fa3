using module.map;

namespace managers;

// Where the story's ways lead: a task of fleets to beat sails to its fleets themselves, wherever its row points, and a
// hand-in whose items are held sails to the head that takes them.
public sealed partial class ChapterProxy
{
    /// <summary>
    /// How far beyond a task's fleet, seen from the camera, the way moors the own fleet. The camera follows the own
    /// ship, so the task's fleet then stands just in front of it in the middle of the view, and its plate, which hangs
    /// under its keel there, keeps clear of the own plate and of the interface at the top and the sides, where the
    /// plates of fleets beside or behind the own ship go.
    /// </summary>
    public const float FleetMooring = 100;

    /// <summary>How near one another a task's fleets stand that the way shows together.</summary>
    private const float FleetGroup = 200;

    /// <summary>
    /// Where a task of a running script leads. A task of fleets to beat leads to its fleets still afloat, as the map
    /// shows them, so that the way never ends at a place with no fleet in sight. A hand-in to a head whose items are
    /// held leads to that head, by its script's way to it, rather than back to where the items are won; any other
    /// task, or one whose fleets or head are not known, leads where its row says.
    /// </summary>
    public JumpToData WayToTask(Down.TaskInfo entry)
    {
        var row = TaskData.GetScriptTask(entry.Id);
        if (row.Type == ScriptTaskType.pk2 && FleetToSailTo(entry) is var (mapId, at))
            return new JumpToData(JumpType.到达指定位置, mapId, at.X, at.Z + FleetMooring);

        if (row is { Type: ScriptTaskType.sendItem, NPC: > 0 }
            && entry.Status == (int)TaskStatusType.道具满足未提交道具
            && WayToHead(row) is { } toHead)
            return toHead;

        return new JumpToData(row.Jump);
    }

    /// <summary>The way of the task's script to the head that the task names: its report's, else its offer's.</summary>
    private static JumpToData? WayToHead(cfg.ScriptTask row)
    {
        return ChapterData.GetScriptData(row.Belong) switch
        {
            { Finishjump: [var report, ..] } script when script.FinishNPC == row.NPC => new JumpToData(report),
            { Getjump: [var offer, ..] } script when script.GetNPC == row.NPC => new JumpToData(offer),
            _ => null,
        };
    }

    /// <summary>
    /// The task's fleet to moor by: on the sea where the own fleet is, else on the sea of the first that the server
    /// lists, the nearest, and of it and those that stand by it the one nearest the camera, so that the others stand
    /// between it and the own ship or beside them, where their plates find room too.
    /// </summary>
    private static (int MapId, Vector3 At)? FleetToSailTo(Down.TaskInfo entry)
    {
        var fleets = entry.NpcList.Select(npc => npc.NpcInfo)
            .Where(fleet => fleet?.SceneInfo?.Pos is not null)
            .ToList();
        if (fleets.Count == 0)
            return null;

        var map = Proxies.map;
        var atSea = map.curCityId < 1;
        var sea = atSea && fleets.Any(fleet => fleet.SceneInfo.MapId == map.curSceneId)
            ? map.curSceneId
            : fleets[0].SceneInfo.MapId;
        List<Vector3> there = [.. fleets.Where(fleet => fleet.SceneInfo.MapId == sea)
            .Select(fleet => ShownAt(fleet) ?? fleet.SceneInfo.Pos.ToWPos())];
        var from = atSea && sea == map.curSceneId ? map.PlayerPoint : there[0];
        var nearest = there.MinBy(at => Vector3.Distance(at, from));
        return (sea, there.Where(at => Vector3.Distance(at, nearest) < FleetGroup).MinBy(at => at.Z));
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
