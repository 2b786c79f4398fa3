/*
 * Moves a ship in a straight line across a map while CameraTest follows it. The model, its effect
 * and the ring all hang below the Fleet node, so the one tween that moves this node carries them
 * along.
 */
using module.main;

namespace Lanfan.Gallery;

/// <summary>The developers' follow camera on a fleet under way on the first map, with a circle drawn round the fleet.</summary>
public sealed class CameraToolsDemo : DeveloperScene
{
    private const float Speed = 55;

    public override TimeSpan SettlingTime => TimeSpan.FromSeconds(2);

    public override void Show()
    {
        Staging.EnterScene("Map_1");
        var camera = Staging.AddBackdrop();
        (camera.Projection, camera.OrthographicSize, camera.Far) = (Projection.Orthographic, 250, 6000);

        var start = new Vector3(-60, 0, -60);
        var heading = Vector3.Normalize(new Vector3(1, 0, -0.4f));
        var ship = new Node("Fleet") { Position = start, Rotation = Rotations.Look(heading), LocalScale = new(1.7f) };
        Staging.AddTemplate("Galleon", ship);
        Staging.AddTemplate("VFX_船底波浪", ship);
        // The heading has length 1, so this covers 55 * 4 = 220 units in 4 seconds at an even
        // speed, and about 110 by the screenshot.
        Tween.Between(0, Speed * 4, 4, sailed => ship.Position = start + (heading * sailed)).Eased(Ease.Linear);

        var ring = new Node("Ring", ship).Add<DrawCirCle>();
        ring.SetRadius(40);
        (ring.Line.Width, ring.Line.Spacing, ring.Line.Color) = (6, 9, Color.Parse("#f3cf74"));

        // Switched off while the component is added, so that Player is set before it wakes.
        camera.Node.SetActive(false);
        camera.Node.EulerAngles = new Vector3(50, 0, 0);
        camera.Node.Add<CameraTest>().Player = ship;
        camera.Node.SetActive(true);
    }
}
