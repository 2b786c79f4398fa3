namespace Lanfan.Engine;

/// <summary>The rounds in which a camera draws, first to last. Shadows fall after <see cref="Solid"/>.</summary>
public enum DrawPass
{
    /// <summary>Sky and sea, which fill the picture.</summary>
    Backdrop,

    /// <summary>What lies flat on the water: shallows, foam, wakes.</summary>
    Surface,

    Solid,

    /// <summary>Drawn from the farthest to the nearest.</summary>
    Transparent,
}
