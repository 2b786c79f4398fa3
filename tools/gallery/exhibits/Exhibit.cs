namespace Lanfan.Gallery;

/// <summary>Something that the gallery can show alone.</summary>
public abstract class Exhibit
{
    /// <summary>What it is asked for by, and what its screenshot is called.</summary>
    public abstract string Name { get; }

    /// <summary>"view", "model", "scene" or "developer scene".</summary>
    public abstract string Kind { get; }

    /// <summary>How long it runs before its screenshot is taken, so that opening animations have ended.</summary>
    public virtual TimeSpan SettlingTime => TimeSpan.FromSeconds(1);

    /// <summary>Builds it on the current stage, which has just been cleared.</summary>
    public abstract void Show();
}
