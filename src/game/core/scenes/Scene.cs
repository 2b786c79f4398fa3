namespace framework.gui;

/// <summary>The root component of a scene, which announces that the scene is there.</summary>
public class Scene : NodeWapper
{
    // The renderer clears the window before every frame, so nothing of the last scene needs wiping here.
    protected override void AwakeSelf()
    {
        base.AwakeSelf();
        Log.Info($"------------------Scene:{Node.Name}------------------");
        InitScene();
        Proxies.scene.SceneChanged();
    }

    protected virtual void InitScene()
    {
    }
}
