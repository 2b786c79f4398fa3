using Google.Protobuf;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// Tells a client what has changed in its holdings: in the shared fields that a reply has, and otherwise in a push.
/// </summary>
internal static class HoldingsReport
{
    private const string HoldUpdateField = "holdUpdate";
    private const string ShipField = "updateShip";
    private const string ShipListField = "updateShipList";

    /// <summary>The fields of a reply that the holdings may fill.</summary>
    private static readonly string[] HoldingsFields =
    [
        HoldUpdateField, ShipField, ShipListField, "updateCaptainList", "captain", "updateItem", "updateItemList",
        "currency",
    ];

    /// <summary>
    /// A ship also changes with the records of other features, so its ledger must begin before the handler does.
    /// </summary>
    [On]
    public static void Begin(Receiving receiving, Role role)
    {
        var reply = MessageRegistry.FindDown(receiving.Request.Descriptor.Name);
        if (new[] { HoldUpdateField, ShipField, ShipListField }.Any(name => reply?.FindFieldByName(name) is not null))
            Ledger.Of(role);
    }

    /// <summary>Runs after the other listeners, which may still give something.</summary>
    [On(Order = int.MaxValue)]
    public static void FillReply(Replying replying, Role role)
    {
        var reply = new ReplyShape(replying.Reply);
        if (reply.Has<Down.FleetEnrollInfo>("battleFleet"))
        {
            reply.Offer("battleFleet", role.DescribeFleet(FleetType.War));
            reply.Offer("tradeFleet", role.DescribeFleet(FleetType.Trade));
        }

        if (role.Ledger is not { } ledger)
            return;

        // Nothing to tell and nowhere to put the holdings: the ledger still holds for what comes after the reply.
        var hasRoom = HoldingsFields.Any(name => replying.Reply.Descriptor.FindFieldByName(name) is not null);
        if (!hasRoom && !ledger.HasChanged())
            return;

        var now = ledger.Now();
        var update = ledger.UpdateTo(now);
        role.Ledger = null;

        OfferShips(reply, replying.Request, now, ledger.Before);
        reply.OfferAll("updateCaptainList", update.CaptainList);
        reply.Offer("captain", now.Captains.Find(captain => captain.CaptainId == IdIn(replying.Request, "captainId")));
        var hasItems = reply.OfferAll("updateItem", update.UpdateItem)
            || reply.OfferAll("updateItemList", update.UpdateItem);
        var hasMoney = reply.Offer("currency", now.Currency);
        if (reply.Offer(HoldUpdateField, update))
            return;

        if (hasItems)
            update.UpdateItem.Clear();

        var known = ledger.Before.Totals();
        if (hasMoney)
            known.Currency = now.Currency;

        if (!update.Equals(known))
            role.Push(update);
    }

    /// <summary>Pushes what has changed outside a command, or by another role's.</summary>
    [On(Order = int.MaxValue)]
    public static void PushRest(Committing committing, Role role)
    {
        if (role is not { Ledger: { } ledger, IsOnline: true } || !ledger.HasChanged())
            return;

        var update = ledger.UpdateTo(new Statement(role));
        if (!update.Equals(ledger.Before.Totals()))
            role.Push(update);
    }

    /// <summary>A reply with room for one ship gets the one that its request names, or else a changed one.</summary>
    private static void OfferShips(ReplyShape reply, IMessage request, Statement now, Statement before)
    {
        var changed = now.ShipsSince(before);
        reply.OfferAll(ShipListField, changed);
        var named = now.Ships.Find(ship => ship.ShipId == IdIn(request, "shipId"));
        reply.Offer(ShipField, named ?? changed.FirstOrDefault());
    }

    private static ulong? IdIn(IMessage request, string field) =>
        request.Descriptor.FindFieldByName(field)?.Accessor.GetValue(request) as ulong?;
}
