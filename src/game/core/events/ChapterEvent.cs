/*
 * Names the story's event types and carries one number, jumpScript, which stays 0 unless the
 * raiser sets it.
 */
namespace game.events;

/// <summary>Changes of the story, raised on <c>Proxies.chapter</c>.</summary>
public sealed class ChapterEvent(string type) : Event(type)
{
    public const string SCRIPT_CHANGE = "剧本状态变化";
    public const string SCRIPT_WINDOW_CHANGE = "剧情主界面显示变化";
    public const string SCRIPT_MAIN_COMPLETE = "主线剧情变更状态时候";
    public const string CHAPTER_JUMP_TRIGGER = "剧本跳转触发";

    public int jumpScript;
}
