namespace Lanfan.Gallery;

/// <summary>A template of the world, a model or an effect, on the sea before a camera that fits it into the window.</summary>
internal sealed class ModelExhibit(string address) : Exhibit
{
    private const float FieldOfView = 30;
    private const float WaveSize = 8;

    private static readonly Color SkyColor = Color.Parse("#bfe0ea");

    /// <summary>From ahead and to one side, a little above: bow, side and deck are all seen.</summary>
    private static readonly Vector3 ViewAngles = new(13, 245, 0);

    public override string Name => address;

    public override string Kind => "model";

    /// <summary>A burst of particles is over within a second.</summary>
    public override TimeSpan SettlingTime => TimeSpan.FromSeconds(0.4);

    public override void Show()
    {
        new Node("Sea").Add<Sea>().WaveSize = WaveSize;
        var bounds = BoundsOf(Staging.AddTemplate(address, parent: null));
        var distance = bounds.Size.Length() / 2 / MathF.Sin(float.DegreesToRadians(FieldOfView / 2));

        var orbit = new Node("Orbit") { Position = bounds.Center, EulerAngles = ViewAngles }.Add<Orbit>();
        var camera = Staging.AddBackdrop();
        camera.ClearColor = SkyColor;
        camera.FieldOfView = FieldOfView;
        camera.Near = distance / 50;
        camera.Far = distance * 7;
        camera.Node.SetParent(orbit.Node);
        camera.Node.LocalPosition = new Vector3(0, 0, -distance);
    }

    /// <summary>The box around the meshes, or else around the likely flight of the particles.</summary>
    private static Box BoundsOf(Node model)
    {
        var boxes = model.GetAllInChildren<MeshRenderer>().ConvertAll(renderer => renderer.Bounds);
        if (boxes.Count == 0)
            boxes = model.GetAllInChildren<ParticleEmitter>().ConvertAll(ReachOf);

        return boxes.Count > 0 ? boxes.Aggregate((all, box) => all.Including(box)) : Box.Around(model.Position, 1);
    }

    private static Box ReachOf(ParticleEmitter emitter)
    {
        var flight = emitter.Speed.Y * emitter.Lifetime.Y / (1 + emitter.Drag * emitter.Lifetime.Y);
        var size = emitter.Size.Y * MathF.Max(1, emitter.Growth);
        return Box.Around(emitter.Node.Position, (emitter.Area.Length() + flight + size) / 2);
    }
}
