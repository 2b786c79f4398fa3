namespace Lanfan.Engine;

/// <summary>The load of a scene: one frame to read it, and one to put it in place of the present scene.</summary>
public sealed class SceneHandle : AssetHandle<Scene>
{
    /// <summary>The progress of a scene that has been read and waits for its activation.</summary>
    public const float ReadyProgress = 0.9f;

    private Scene? scene;
    private bool mayActivate;

    internal SceneHandle(Func<Scene> load, bool activateOnLoad)
    {
        mayActivate = activateOnLoad;
        Schedule(() =>
        {
            scene = load();
            Progress = ReadyProgress;
            ScheduleActivation();
        });
    }

    /// <summary>Lets a scene that was held back replace the present one.</summary>
    public void Activate()
    {
        mayActivate = true;
        ScheduleActivation();
    }

    private void ScheduleActivation()
    {
        if (!mayActivate || scene is not { } ready)
            return;

        Schedule(() =>
        {
            ready.Enter();
            Succeed(ready);
        });
    }
}
