using module.map;

namespace managers;

// Where the story's ways lead: a task of fleets to beat sails to its fleets themselves, wherever its row points, and a
// hand-in whose items are held to the head who takes them, or into port while they ride in the treasure box.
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
    /// How far to the left of a head's place at sea the way to the head moors the own fleet, as the content's
    /// moorings stand: the head then stands beside the own ship rather than over it, near enough that its talk starts
    /// on arrival.
    /// </summary>
    public const float HeadMooring = 90;

    /// <summary>How near one another a task's fleets stand that the way shows together.</summary>
    private const float FleetGroup = 200;

    /// <summary>
    /// Where a task of a running script leads. A task of fleets to beat leads to its fleets still afloat, as the map
    /// shows them, so that the way never ends at a place with no fleet in sight. A hand-in leads where its items are
    /// won until they are held, and then to the head who takes them, whose talk it starts; caught but still in the
    /// treasure box, they are taken into port first. Any other task, or one whose fleets or head are not known, leads
    /// where its row says.
    /// </summary>
    public JumpToData WayToTask(Down.TaskInfo entry)
    {
        var row = TaskData.GetScriptTask(entry.Id);
        if (row.Type == ScriptTaskType.pk2 && FleetToSailTo(entry) is var (mapId, at))
            return new JumpToData(JumpType.到达指定位置, mapId, at.X, at.Z + FleetMooring);

        if (IsHeldHandIn(row, entry) && WayToHead(row.NPC) is { } toHead)
            return toHead;

        if (RidesInTreasureBox(row, entry) && PortByHead(row.NPC) is { } port)
            return port;

        return new JumpToData(row.Jump);
    }

    /// <summary>A hand-in whose items are held, or handed in: what is left is the talk with its head.</summary>
    private static bool IsHeldHandIn(cfg.ScriptTask row, Down.TaskInfo entry) =>
        row is { Type: ScriptTaskType.sendItem, NPC: > 0 }
        && entry.Status is (int)TaskStatusType.道具满足未提交道具 or (int)TaskStatusType.任务待完成;

    /// <summary>
    /// A hand-in whose items are caught but ride in the treasure box, which empties into the bag only in port: the
    /// way back to where they are won would catch them again.
    /// </summary>
    private static bool RidesInTreasureBox(cfg.ScriptTask row, Down.TaskInfo entry)
    {
        if (row is not { Type: ScriptTaskType.sendItem, NPC: > 0 } || entry.Status != (int)TaskStatusType.进行中)
            return false;

        var carried = Proxies.player.vo?.GonghaiStatus?.ItemList
            .Where(treasure => treasure.Type == row.Param1 && treasure.Id == row.Param2)
            .Sum(treasure => treasure.Num) ?? 0;
        return carried > 0 && entry.Num + carried >= row.Param3;
    }

    /// <summary>The port where the box empties on the way to a head: the head's own, or the one nearest its place.</summary>
    private static JumpToData? PortByHead(int npcId)
    {
        if (ProcessData.tables.VxScriptNPC.GetOrDefault(npcId) is not { } npc
            || MapData.GetPosByID(npc.PosId) is not { } place)
        {
            return null;
        }

        if (place.Type == PosType.city)
            return new JumpToData(JumpType.到达指定城市, place.SceneId);

        var head = new Vector2(place.X, place.Z);
        return MapData.GetCityByMapId(place.SceneId)
            .MinBy(city => Vector2.Distance(new Vector2(city.Findpos.X, city.Findpos.Y), head)) is { } nearest
            ? new JumpToData(JumpType.到达指定城市, nearest.Id)
            : null;
    }

    /// <summary>The way to a head: into its port, or to its mooring beside its place at sea.</summary>
    private static JumpToData? WayToHead(int npcId) =>
        ProcessData.tables.VxScriptNPC.GetOrDefault(npcId) is { } npc && MapData.GetPosByID(npc.PosId) is { } place
            ? place.Type switch
            {
                PosType.map => new JumpToData(JumpType.到达指定位置, place.SceneId, place.X - HeadMooring, place.Z),
                PosType.city => new JumpToData(JumpType.到达指定城市, place.SceneId),
                _ => null,
            }
            : null;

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
