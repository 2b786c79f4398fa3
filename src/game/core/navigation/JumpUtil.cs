namespace managers;

/// <summary>Takes the player to a place or a screen, sailing there first if need be.</summary>
public static partial class JumpUtil
{
    /// <summary>The notes on the trade tracker, one a map.</summary>
    public static List<TradeGuideInfo>? tradeGuideData;

    /// <summary>Sails to a market on the given map.</summary>
    public static void StartJumpForTrade(JumpToData data, int toMapId) =>
        NotBuilt.Feature("navigation", askedByPlayer: true);

    /// <summary>Goes on with the navigation under way, after the fleet has changed its city or map.</summary>
    public static void JumpChange() => NotBuilt.Feature("navigation");

    /// <summary>Finishes a navigation whose last step was to reach a position.</summary>
    public static void CheckArrivePosDone() => NotBuilt.Feature("navigation");

    public static void EndJumping() => NotBuilt.Feature("navigation");

    public static void EndMapJumping() => NotBuilt.Feature("navigation");

    public static void AddMapChangeEndJump(JumpMapChangeEndData data) => NotBuilt.Feature("navigation");

    /// <summary>Goes on with the navigation that waited for the end of a change of map.</summary>
    public static void TriggleMapChangeEndJumpTo() => NotBuilt.Feature("navigation");

    /// <summary>Takes the player to a place or into a screen.</summary>
    public static void StartJump(JumpToData data) => NotBuilt.Feature("navigation", askedByPlayer: true);

    /// <summary>Goes on with the navigation that waited for the end of a fight.</summary>
    public static void TriggleFightEndJumpTo() => NotBuilt.Feature("navigation");

    /// <summary>Ends any navigation and empties its queues.</summary>
    public static void SignOutClear()
    {
        tradeGuideData?.Clear();
        NotBuilt.Feature("navigation");
    }

    /// <summary>The map behind the exit that is nearest to the fleet; 0 in a city or on a map without exits.</summary>
    public static int GetNearlyTransferMapId()
    {
        if (Proxies.map.curCityId > 0)
            return 0;

        var exits = MapData.GetMapById(Proxies.map.curSceneId)?.TransferList ?? [];
        return exits.MinBy(exit => Vector3.Distance(exit.Transfer.ToWorldVec3(), Proxies.map.PlayerPoint))?.Targetmap ?? 0;
    }

    /// <summary>The nearest city of this map with one of the goods, else the first goods' city, else 0.</summary>
    public static int GetGoodsNearestCity(IReadOnlyList<cfg.Goods> goodsList)
    {
        var nearest = goodsList
            .Where(goods => goods.Map == Proxies.map.curSceneId)
            .Select(goods => MapData.GetCityById(goods.City))
            .OfType<cfg.City>()
            .MinBy(city => Vector3.Distance(city.Findpos.ToWorldVec3(), Proxies.map.PlayerPoint));
        return nearest?.Id ?? goodsList.FirstOrDefault()?.City ?? 0;
    }
}
