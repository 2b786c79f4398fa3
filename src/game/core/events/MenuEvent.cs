/*
 * Supplies the type strings for panel events, with separate ones for panels in general and for
 * full-screen panels; the event has no field to tell which panel it was.
 */
namespace game.events;

/// <summary>The opening and closing of panels, raised on <c>Proxies.menu</c>.</summary>
public sealed class MenuEvent(string type) : Event(type)
{
    public const string AnyPanelOpened = "任意界面打开完成时";
    public const string AnyPanelClosed = "任意界面关闭完成时";
    public const string AnyScenePanelOpened = "任意全屏界面打开完成时";
    public const string AnyScenePanelClosed = "任意全屏界面关闭完成时";
    public const string AllScenePanelCloseed = "所有全屏界面关闭时";
    public const string AllScenePanelClear = "所有全屏界面清理时";
    public const string MainUI_Enable = "主界面激活";
}
