/*
 * Lays out a grid of pictures on a canvas and gives each ship a studio with its own sea and
 * camera, which draws into that ship's cell. Ships are told from other models by their
 * DetailLevels component.
 */
namespace Lanfan.Gallery;

/// <summary>Every ship side by side, each in a live picture of its own, to compare their classes.</summary>
internal sealed class AllShips : DeveloperScene
{
    public override void Show()
    {
        Staging.AddBackdrop();
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var ships = Exhibits.Models
            .Where(address => Assets.Get<Template>(address).Prototype.Get<DetailLevels>() is not null)
            .ToList();
        // About twice as many columns as rows: 10 ships give ceil(sqrt(20)) = 5 columns and 2
        // rows, so a cell is 0.2 by 0.5 of the canvas.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(ships.Count * 2));
        var cell = Vector2.One / new Vector2(columns, MathF.Ceiling((float)ships.Count / columns));
        foreach (var (index, address) in ships.Index())
        {
            var frame = new Node(address, canvas);
            var corner = new Vector2(index % columns, index / columns) * cell;
            frame.Rect.Set(corner, corner + cell, Vector2.Zero, Vector2.Zero);
            AddStudio(address).Target = frame.Add<CameraPicture>();
        }
    }

    private static Camera AddStudio(string address)
    {
        var studio = new Node("Studio").Add<WorldLayer>().Node;
        Staging.AddTemplate(address, studio).EulerAngles = new Vector3(0, 125, 0);
        new Node("Sea", studio).Add<Sea>().WaveSize = 9;

        var camera = new Node("Camera", studio).Add<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = 39;
        camera.Node.EulerAngles = new Vector3(25, 0, 0);
        // Backs away from a point 16 units up along the line of sight, which keeps that point
        // centred whatever the pitch.
        camera.Node.Position = new Vector3(0, 16, 0) - camera.Node.Forward * 300;
        return camera;
    }
}
