namespace Lanfan.Engine;

/// <summary>Something that cameras draw. A subclass may bring its own <see cref="Shader"/>.</summary>
public abstract class Renderer : Component
{
    /// <summary>Within a pass, a higher order is drawn later whatever its distance.</summary>
    [Setting]
    public int Order { get; set; }

    /// <summary>The box around all that is drawn, in the world's axes.</summary>
    public abstract Box Bounds { get; }

    protected internal abstract DrawPass Pass { get; }

    /// <summary>Whether <see cref="Bounds"/> lies at least partly in a camera's view.</summary>
    public bool IsVisibleFrom(Camera camera) => new Frustum(camera.WorldToClip(camera.Aspect)).Touches(Bounds);

    /// <summary>Draws for one camera. This runs for every frame, so it must not allocate.</summary>
    protected internal abstract void Draw(WorldPainter painter);

    protected override void OnEnable() => Stage.Current.Get<WorldRenderer>().Renderers.Add(this);

    protected override void OnDisable() => Stage.Current.Get<WorldRenderer>().Renderers.Remove(this);
}
