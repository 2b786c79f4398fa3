/*
 * Supplies type strings that split the player's state by topic, so a listener can follow currency
 * without hearing of name changes; the event carries no new value, which must be read elsewhere.
 */
namespace game.events;

/// <summary>Changes of the player's own state, raised on <c>Proxies.player</c>.</summary>
public sealed class PlayerEvent(string type) : Event(type)
{
    public const string SIGN_OUT = "登出";
    public const string NAME_CHANGE = "玩家名称变化";
    public const string POWER_CHANGE = "玩家战力变化";
    public const string TITLE_WEAR_CHANGE = "称号佩带变化";
    public const string CURRENCY_CHANGE = "货币变化";
    public const string TRADE_EXP_CHANGE = "贸易经验变化";
    public const string TRADE_LV_UP = "贸易等级提升";
    public const string TRADE_GUIDE_CHANGE = "贸易引导变化";
    public const string TRADE_BUY_DONE = "货物购买完成";
    public const string Check_Func_Open = "检测功能开放";
}
