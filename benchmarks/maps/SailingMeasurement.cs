using System.Numerics;

namespace Lanfan.Benchmarks;

/// <summary>
/// A frame of the first map while the player's fleet sails with thirty others in sight, each of up to three ships
/// with their wakes, as the map scene shows them; and the same frame without drawing it.
/// </summary>
public sealed class SailingMeasurement : Measurement
{
    private const int FleetsInSight = 30;
    private const int MostShips = 3;
    private const float Speed = 55;
    private const float ShipGap = 70;
    private const float ShipScale = 1.7f;
    private const int MostEmptyFrames = 10;
    private const double MostLogicMilliseconds = 1;
    private const int MostGarbage = 4096;

    private static readonly string[] Models = ["Galleon", "Caravel", "Junk", "Cog", "Sloop", "Frigate", "PirateBrig"];
    /// <summary>Well inside the edges of the map.</summary>
    private static readonly Vector3 Reach = new(1300, 0, 850);

    private static readonly Vector3 OpenWater = new(-150, 0, -350);

    /// <summary>Half the width and depth of the water in view of the game's widest zoom.</summary>
    private static readonly Vector2 InView = new(480, 300);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        var empty = bench.MeasureEmptyFrame();

        Assets.Get<Scene>("Map_1").Enter();
        var waters = Node.FindActive("navMeshT")!.Require<NavigationSurface>().Waters;
        var camera = new Node("Camera") { Tag = Camera.MainTag, EulerAngles = new Vector3(50, 0, 0) }.Add<Camera>();
        (camera.Projection, camera.OrthographicSize, camera.Far) = (Projection.Orthographic, 250, 1700);
        camera.Node.Position = OpenWater - camera.Node.Forward * 1100;

        var random = new Random(7);
        var ownWay = waters.FindPath(OpenWater, waters.Nearest(OpenWater + new Vector3(900, 0, 250), 300)!.Value);
        Node.FindActive("lineRenderer")!.Require<WorldLine>().Points.AddRange(ownWay.Corners.Reverse());
        AddFleet(ownWay.Corners, ships: MostShips, random);
        for (var i = 0; i < FleetsInSight; i++)
        {
            var spot = OpenWater + new Vector3(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1) * new Vector3(InView.X, 0, InView.Y);
            var start = waters.Nearest(spot, 400)!.Value;
            var aim = start + new Vector3(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1) * 900;
            var end = waters.Nearest(Vector3.Clamp(aim, -Reach, Reach), 400)!.Value;
            AddFleet(waters.FindPath(start, end).Corners, random.Next(1, MostShips + 1), random);
        }

        var frame = bench.MeasureFrame();
        var logic = Cost.Of(bench.Stage.Step);
        return
        [
            new("frame.map_ms", frame.Milliseconds, Aim: MostEmptyFrames * empty.Milliseconds),
            new("frame.map_logic_ms", logic.Milliseconds, Aim: MostLogicMilliseconds),
            new("frame.map_bytes", frame.Bytes, Aim: MostGarbage),
        ];
    }

    /// <summary>Ships in line on a way, each with the wake of a ship under way.</summary>
    private static void AddFleet(Vector3[] way, int ships, Random random)
    {
        if (way.Length < 2)
            return;

        var heading = Vector3.Normalize(way[1] - way[0]);
        for (var i = 0; i < ships; i++)
        {
            var model = Models[random.Next(Models.Length)];
            var ship = new Node(model)
            {
                Position = way[0] - heading * ShipGap * i,
                Rotation = Rotations.Look(heading),
                LocalScale = new(ShipScale),
            };
            Assets.Get<Template>(model).Instantiate(ship);
            Assets.Get<Template>("VFX_船底波浪").Instantiate(ship);
            ship.TweenPath(way, new Polyline(way).Length / Speed).Eased(Ease.Linear);
        }
    }
}
