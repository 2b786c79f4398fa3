namespace game.events;

/// <summary>The stages of a change of scene, raised on <c>Proxies.scene</c>.</summary>
public sealed class SceneEvent(string type) : Event(type)
{
    public const string SCENE_CHANGED = "sceneChanged";
    public const string MAP_LOADING_START = "场景加载过度界面开始";
    public const string MAP_LOADING_DONE = "场景加载过度界面完成";
}
