namespace module.trade;

/// <summary>Where the order windows lead: to the market of the goods, to their card, or to the best city to sell in.</summary>
public static class TradeIndentJumps
{
    /// <summary>Notes the goods that the order wants for the trade guidance, and sails to where they are made.</summary>
    public static void GoBuy(cfg.Goods goods, cfg.Indent order)
    {
        TradeData.SetTradeJumpData(goods, order);
        GoToMarket(goods);
    }

    /// <summary>Sails to the market where the goods are made, whose card can unlock them.</summary>
    public static void GoToMarket(cfg.Goods goods) =>
        JumpUtil.StartJumpForTrade(new JumpToData(JumpType.市场, goods.City), goods.Map);

    /// <summary>Opens the composing of the goods' card; goods without a card lead nowhere.</summary>
    public static void GoSynthesize(cfg.Goods goods)
    {
        if (goods.Levelcost is not [{ Id: > 0 } cost, ..] || TradeData.GetGoodsCardById(cost.Id) is not { } card)
            return;

        JumpUtil.StartJump(new JumpToData(JumpType.货物卡合成, card.Map, card.Id));
    }

    /// <summary>Asks where the cargo sells best, and sails there if anywhere.</summary>
    public static void GoSell() => Proxies.player.SendGetCityProfit(trySale: 0, needJump: 1);
}
