namespace Lanfan.Engine;

/// <summary>State that exists once in a stage and may take part in its frames: input, tweens, layout, assets.</summary>
public abstract class StageService
{
    protected Stage Stage { get; } = Stage.Current;

    /// <summary>Runs before the components update. Input is delivered here.</summary>
    protected internal virtual void BeginFrame()
    {
    }

    /// <summary>Runs between update and late update. Routines and tweens advance here.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs last, just before the frame is drawn. Layout is settled here.</summary>
    protected internal virtual void EndFrame()
    {
    }

    /// <summary>Runs when the stage is disposed.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
