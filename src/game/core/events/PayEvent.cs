/*
 * Supplies one type string for each kind of finished purchase and one for changed offers; no field
 * tells what was bought.
 */
namespace game.events;

/// <summary>Completed purchases and changed offers, raised on <c>Proxies.pay</c>.</summary>
public sealed class PayEvent(string type) : Event(type)
{
    public const string BuyMonthCardDone = "购买月卡完成";
    public const string BuyDiamondPayDone = "购买钻石充值完成";
    public const string BuyGiftShopDone = "购买礼包商店完成";
    public const string BuyTriGiftDone = "购买触发礼包完成";
    public const string AnyOpDynamicFuncChange = "任意动态运营功能变化";
    public const string BuyFundPassDone = "购买基金通行证";
}
