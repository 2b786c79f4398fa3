namespace Lanfan.Gallery;

/// <summary>A map through the game's camera, with a fleet under way.</summary>
/// <param name="map">The id of the map.</param>
/// <param name="halfHeight">Half the height of the view in world units; the game's is 150 to 250.</param>
public abstract class MapView(int map, float x, float z, float halfHeight = 250) : DeveloperScene
{
    private const float Pitch = 50;
    private const float Distance = 3000;
    private const float ShipScale = 1.7f;
    private const float ShipGap = 75;
    private const float Speed = 55;

    public override TimeSpan SettlingTime => TimeSpan.FromSeconds(2.5);

    public override void Show()
    {
        Staging.EnterScene($"Map_{map}");
        var camera = Staging.AddBackdrop();
        (camera.Projection, camera.OrthographicSize, camera.Far) = (Projection.Orthographic, halfHeight, 2 * Distance);
        camera.Node.EulerAngles = new Vector3(Pitch, 0, 0);
        camera.Node.Position = new Vector3(x, 0, z) - camera.Node.Forward * Distance;
        AddFleet();
    }

    private static void AddFleet()
    {
        var waters = Node.FindActive("navMeshT")!.Require<NavigationSurface>().Waters;
        var route = waters.FindPath(new Vector3(-60, 0, -60), waters.Nearest(new Vector3(420, 0, -260), 500)!.Value);
        Node.FindActive("lineRenderer")!.Require<WorldLine>().Points.AddRange(route.Corners.Reverse());
        Staging.AddTemplate("VFX_船锚", null).Position = route.Corners[^1];
        Staging.AddTemplate("VFX_传送漩涡", null).Position = new Vector3(1290, 0, 640);

        var heading = (route.Corners[1] - route.Corners[0]).Normalized();
        foreach (var (place, model) in new[] { "Galleon", "Caravel", "Junk" }.Index())
        {
            var start = route.Corners[0] - heading * (ShipGap * place + Speed * 2.5f);
            var ship = AddShip(model, "VFX_船底波浪", start, heading);
            Tween.Between(0, Speed * 4, 4, sailed => ship.Position = start + heading * sailed).Eased(Ease.Linear);
        }

        AddShip("PirateBrig", "VFX_船底波浪_待机", new Vector3(-130, 0, -230), new Vector3(1, 0, 0.4f));
    }

    private static Node AddShip(string model, string wake, Vector3 place, Vector3 heading)
    {
        var ship = new Node(model) { Position = place, Rotation = Rotations.Look(heading), LocalScale = new(ShipScale) };
        Staging.AddTemplate(model, ship);
        Staging.AddTemplate(wake, ship);
        return ship;
    }

    /// <summary>The first thing that a new player sees.</summary>
    public sealed class MapStart() : MapView(1, 60, 40);

    /// <summary>The first port at the nearest zoom.</summary>
    public sealed class MapHarbour() : MapView(1, 270, 160, halfHeight: 150);

    /// <summary>All of the warm sea.</summary>
    public sealed class MapWhole1() : MapView(1, 0, 0, halfHeight: 770);

    /// <summary>All of the cold sea.</summary>
    public sealed class MapWhole2() : MapView(2, 0, 0, halfHeight: 770);

    /// <summary>All of the public sea.</summary>
    public sealed class MapWhole99() : MapView(99, 0, 0, halfHeight: 770);
}
