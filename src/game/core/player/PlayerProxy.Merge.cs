using Google.Protobuf;

namespace managers;

// The one road by which replies change what the player holds.
public sealed partial class PlayerProxy
{
    private const int TradeExpId = 1;

    /// <summary>Applies the holdings that any reply carries, and gives what was gained and lost.</summary>
    public AwardVo UpdateInfo(IMessage? message)
    {
        var award = new AwardVo();
        if (message is Down.HoldUpdate update)
        {
            // On its own a record may leave the level out, which must not read as a fall to level 0.
            MergeHoldings(update, award);
            if (update.TradeLevel > 0)
                award.updateExp = UpdateExp(update.TradeExp, update.TradeLevel);
        }
        else if (message is not null)
        {
            MergeReply(message, award);
        }

        return award;
    }

    public void UpdateHoldUpdate(Down.HoldUpdate? update, AwardVo award)
    {
        if (update is null)
            return;

        MergeHoldings(update, award);
        award.updateExp = UpdateExp(update.TradeExp, update.TradeLevel);
    }

    /// <summary>
    /// Replaces all ten balances and gives their differences. A VIP score that has risen raises the VIP level with
    /// it, as the server does, so that what depends on the level is right before the next sign-in.
    /// </summary>
    public Down.Currency UpdateMoney(Down.Currency money)
    {
        var differences = money.Minus(vo.Currency);
        vo.Currency = money.Clone();
        if (differences.VipScore > 0)
            vo.VipLevel = Math.Max(vo.VipLevel, processData.VipData.GetLvByScore(money.VipScore));

        DispatchEvent(PlayerEvent.CURRENCY_CHANGE);
        return differences;
    }

    /// <summary>Takes the new totals. Gives the experience gained, or null when there is none.</summary>
    public List<AwardExpVoPro>? UpdateExp(int tradeExp, int tradeLv)
    {
        var (oldExp, oldLevel) = (vo.Exp, vo.Level);
        vo.Level = tradeLv;
        vo.Exp = tradeExp;
        if (oldLevel < tradeLv)
        {
            DispatchEvent(PlayerEvent.TRADE_LV_UP);
            TradeLvUpAni.ShowTradeAni();
        }

        // A level set from outside may come with less experience than before; the card shows it all the same.
        var gain = tradeExp - oldExp;
        if (gain != 0 || oldLevel != tradeLv)
            DispatchEvent(PlayerEvent.TRADE_EXP_CHANGE);

        if (gain < 1)
            return null;

        return [new AwardExpVoPro(ExpData.GetExpById(TradeExpId), gain, isLost: false)];
    }

    public List<AwardTitleVoPro> UpdateTitle(IEnumerable<int> titleIds) =>
        [.. titleIds.Select(id => new AwardTitleVoPro(Proxies.data.tables.VxTitle.GetOrDefault(id), 1, false))];

    public List<AwardFeaturePro> UpdateFeatures(IEnumerable<Down.IdNum> features) =>
        [.. features.Select(feature => new AwardFeaturePro(feature.Id, feature.Num, isLost: false))];

    public List<Down.CollectExchangeItem> UpdateCollectExchange(IEnumerable<Down.CollectExchangeItem> conversions) =>
        [.. conversions.Where(conversion => conversion.ConfigId > 0)];

    private void ReceiveHoldUpdate(Event e)
    {
        if (e is RecvEvent { status: 0 } push)
            Proxies.ani.ShowAward(UpdateInfo(push.param as Down.HoldUpdate));
    }

    private void MergeReply(IMessage reply, AwardVo award)
    {
        var fields = ReplyFields.Of(reply);
        UpdateHoldUpdate(fields.HoldUpdate.Read(reply), award);
        if (fields.Currency.Read(reply) is { } money)
            award.currency = UpdateMoney(money);

        if (fields.UpdateItem.Read(reply) is { } items)
            award.updateItems = Proxies.item.UpdateItems(items);

        if (fields.UpdateShip.Read(reply) is { } ship && Proxies.ship.UpdateShip(ship, true) is { } change)
            (award.updateShips ??= []).Add(change);

        if (fields.UpdateShipList.Read(reply) is { } ships)
            (award.updateShips ??= []).AddRange(Proxies.ship.UpdateShipList(ships));

        // Captains and collection pieces that stand in the reply itself are changes, not gains to announce.
        if (fields.UpdateCaptainList.Read(reply) is { } captains)
            Proxies.captain.UpdateCaptain(captains);

        if (fields.Captain.Read(reply) is { } captain)
            Proxies.captain.UpdateCaptain(captain);

        if (fields.CollectionList.Read(reply) is { } pieces)
            Proxies.collection.UpdateCollection(pieces);
    }

    private void MergeHoldings(Down.HoldUpdate update, AwardVo award)
    {
        if (update.Currency is { } money)
            award.currency = UpdateMoney(money);

        award.updateItems = Proxies.item.UpdateItems(update.UpdateItem);
        award.updateCaptain = Proxies.captain.UpdateCaptain(update.CaptainList);
        award.updateCollection = Proxies.collection.UpdateCollection(update.CollectionList);
        award.updateTitle = UpdateTitle(update.TitleList);
        award.updateFeature = UpdateFeatures(update.FeatureList);
        if (update.CollExcList.Count > 0)
            award.CollectExchangeItems = UpdateCollectExchange(update.CollExcList);
    }
}
