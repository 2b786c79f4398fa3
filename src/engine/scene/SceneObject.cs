using System.Diagnostics.CodeAnalysis;

namespace Lanfan.Engine;

/// <summary>A node or a component: something in the scene tree that can be destroyed.</summary>
public abstract class SceneObject
{
    private protected SceneObject()
    {
    }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            Stage.Current.DestroyAtFrameEnd(this);
    }

    /// <summary>Destroys this inside the call. Destroying twice does nothing.</summary>
    public abstract void DestroyNow();
}

/// <summary>The test for a reference that may be missing or stale.</summary>
public static class SceneObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };
}
