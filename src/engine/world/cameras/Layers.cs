namespace Lanfan.Engine;

/// <summary>The groups of things in the world that a camera can be told to see or to overlook.</summary>
[Flags]
public enum Layers
{
    None = 0,

    /// <summary>Where everything is unless a <see cref="LayerGroup"/> above it says otherwise.</summary>
    World = 1,

    /// <summary>Models that stand apart to be shown in the interface.</summary>
    Preview = 2,

    All = World | Preview,
}
