namespace managers;

// The requests that put captains, equipment, cores and core parts on a ship and take them off. The server decides
// whether a change is allowed; the client checks nothing before sending and takes the ship, the bag and the
// captains' places from the reply.
public sealed partial class ShipProxy
{
    /// <summary>The server's status for a ship that no free captain of its kind can man.</summary>
    private const int NoCaptainFree = 9464;

    /// <summary>The tip for a ship that has no captain aboard to put ashore.</summary>
    private const int NoCaptainAboardTip = 20101;

    /// <summary>The tip for a ship that wears no equipment to take off.</summary>
    private const int NothingWornTip = 20201;

    public void SendCarryCaptain(ulong shipSnID, ulong captainSnId) =>
        conn.Request<Down.CaptainOnBoard>(
            CMD.CaptainOnBoard, new Up.CaptainOnBoard { ShipId = shipSnID, CaptainId = captainSnId }, reply =>
            {
                UpdateShip(reply.UpdateShip, needCallEvt: true);
                Proxies.captain.UpdateCaptainShipStatus(captainSnId, shipSnID);
                AlertUtil.ShowHint(C.c("搭载成功"));
            });

    public void SendOffCaptain(ulong shipSnID, ulong captainSnId) =>
        conn.Request<Down.CaptainOffBoard>(
            CMD.CaptainOffBoard, new Up.CaptainOffBoard { ShipId = shipSnID, CaptainId = captainSnId }, reply =>
            {
                UpdateShip(reply.UpdateShip, needCallEvt: true);
                Proxies.captain.UpdateCaptainShipStatus(captainSnId, 0);
                AlertUtil.ShowHint(C.c("卸载成功"));
            });

    /// <summary>Puts the whole crew ashore; the captains aboard when it was asked are the ones set free.</summary>
    public void SendOffAllCaptain(Down.Ship ship)
    {
        var aboard = ship.CaptainInfo?.CaptainList;
        conn.Request<Down.AllCaptainOffBoard>(
            CMD.AllCaptainOffBoard, new Up.AllCaptainOffBoard { ShipId = ship.ShipId }, reply =>
            {
                // No one aboard to put ashore is the player's to see, not a fault: the log keeps it as a warning.
                if (reply.Result == ReplyResult.Refused)
                {
                    AlertUtil.ShowRefusal(TextData.GetWarmTipForId(NoCaptainAboardTip));
                    return;
                }

                UpdateShip(reply.UpdateShip, needCallEvt: true);
                foreach (var captainId in aboard ?? [])
                    Proxies.captain.UpdateCaptainShipStatus(captainId, 0);

                AlertUtil.ShowHint(C.c("卸载成功"));
            });
    }

    /// <summary>
    /// Lets the server man the ship. A captain who was aboard before and is not in the new crew has been put ashore,
    /// so the captain is free again and comes back into the pick list.
    /// </summary>
    public void SendAutoCarryAllCaptain(ulong shipSnID)
    {
        List<ulong> before = [.. GetShipVoBySnId(shipSnID)?.ship.CaptainInfo?.CaptainList ?? []];
        conn.Fetch(CMD.CaptainAutoOnBoard, Receive, new Up.CaptainAutoOnBoard { ShipId = shipSnID }, true);

        void Receive(RecvEvent received)
        {
            // No free captain for the ship is the player's to see, not a fault: the log keeps it as a warning.
            if (received.status == NoCaptainFree)
            {
                AlertUtil.ShowRefusal(TextData.GetWarmTipForId(received.status));
                return;
            }

            if (!Errors.CheckOk(received))
                return;

            var reply = (Down.CaptainAutoOnBoard)received.param;
            if (reply.UpdateShip is not { } ship)
            {
                AlertUtil.ShowHint(C.c("一键搭载成功"));
                return;
            }

            UpdateShip(ship, needCallEvt: true);
            var crew = ship.CaptainInfo?.CaptainList ?? [];
            foreach (var captainId in before.Where(id => !crew.Contains(id)))
                Proxies.captain.UpdateCaptainShipStatus(captainId, 0);

            foreach (var captainId in crew)
                Proxies.captain.UpdateCaptainShipStatus(captainId, reply.ShipId);

            AlertUtil.ShowHint(C.c("一键搭载成功"));
        }
    }

    /// <param name="useSyncWear">1 also puts on the other pieces of the same suit.</param>
    public void SendWearEquip(ulong shipSnID, ulong equipSnId, int useSyncWear) =>
        conn.Request<Down.EquipWear>(
            CMD.EquipWear, new Up.EquipWear { ShipId = shipSnID, ItemId = equipSnId, Sync = useSyncWear }, reply =>
            {
                UpdateShip(reply.UpdateShip, needCallEvt: true);
                Proxies.item.UpdateItems(reply.UpdateItemList);
                Proxies.equip.UpdateEquipWearStatus(equipSnId, shipSnID);
                AlertUtil.ShowHint(C.c("穿戴成功"));
            });

    public void SendChangeEquip(ulong shipSnID, ulong oldSnID, ulong newSnId, int useSyncWear) =>
        conn.Request<Down.EquipSwitch>(
            CMD.EquipSwitch,
            new Up.EquipSwitch { ShipId = shipSnID, OldItemId = oldSnID, NewItemId = newSnId, Sync = useSyncWear },
            reply =>
            {
                UpdateShip(reply.UpdateShip, needCallEvt: true);
                Proxies.item.UpdateItems(reply.UpdateItemList);
                AlertUtil.ShowHint(C.c("替换成功"));
            });

    public void SendOffEquip(ulong shipSnID, ulong equipSnId) =>
        conn.Request<Down.EquipUnWear>(
            CMD.EquipUnWear, new Up.EquipUnWear { ShipId = shipSnID, ItemId = equipSnId }, reply =>
            {
                UpdateShip(reply.UpdateShip, needCallEvt: true);
                if (reply.UpdateItem is { } item)
                    Proxies.item.UpdateItem(item);

                AlertUtil.ShowHint(C.c("卸下成功"));
            });

    public void SendOffAllEquip(Down.Ship ship) =>
        conn.Request<Down.AllEquipUnWear>(
            CMD.AllEquipUnWear, new Up.AllEquipUnWear { ShipId = ship.ShipId }, reply =>
            {
                // Nothing worn to take off is the player's to see, not a fault: the log keeps it as a warning.
                if (reply.Result == ReplyResult.Refused)
                {
                    AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(NothingWornTip, []));
                    return;
                }

                Proxies.item.UpdateItems(reply.UpdateItemList);
                AlertUtil.ShowHint(C.c("卸载成功"));
                UpdateShip(reply.UpdateShip, needCallEvt: true);
            });

    public void SendAutoWearEquip(Down.Ship ship) =>
        conn.Request<Down.EquipAutoWear>(
            CMD.EquipAutoWear, new Up.EquipAutoWear { ShipId = ship.ShipId }, reply =>
            {
                Proxies.item.UpdateItems(reply.UpdateItemList);
                UpdateShip(reply.UpdateShip, needCallEvt: true);
            });

    public void SendWearCore(ulong shipSnId, ulong coreSnId, Action? done) =>
        conn.Request<Down.ShipCoreWear>(
            CMD.ShipCoreWear, new Up.ShipCoreWear { ShipId = shipSnId, CoreId = coreSnId }, reply =>
            {
                if (reply.UpdateItem is { } core)
                    Proxies.item.UpdateItem(core);

                UpdateShip(reply.UpdateShip, needCallEvt: true);
                AlertUtil.ShowHint(C.c("搭载成功"));
                done?.Invoke();
            });

    /// <param name="coreSnId">0 takes off every core of the ship.</param>
    public void SendOffCore(ulong shipSnId, ulong coreSnId, Action? done) =>
        conn.Request<Down.ShipCoreUnWear>(
            CMD.ShipCoreUnWear,
            new Up.ShipCoreUnWear { ShipId = shipSnId, CoreId = coreSnId },
            reply => AfterCoreChange(reply, reply.UpdateShip, C.c("卸载成功"), done));

    public void SendWearCorePart(ulong shipSnId, ulong coreSnId, ulong partSnId, int slotId, Action? done) =>
        conn.Request<Down.ShipPartWear>(
            CMD.ShipPartWear,
            new Up.ShipPartWear { ShipId = shipSnId, CoreId = coreSnId, SlotId = slotId, PartId = partSnId },
            reply => AfterCoreChange(reply, reply.UpdateShip, C.c("搭载成功"), done));

    public void SendOffCorePart(ulong shipSnId, ulong coreSnId, ulong partSnId, int slotId, Action? done) =>
        conn.Request<Down.ShipPartUnWear>(
            CMD.ShipPartUnWear,
            new Up.ShipPartUnWear { ShipId = shipSnId, CoreId = coreSnId, SlotId = slotId, PartId = partSnId },
            reply => AfterCoreChange(reply, reply.UpdateShip, C.c("卸载成功"), done));

    public void SendAutoWearCore(ulong shipSnId) =>
        conn.Request<Down.ShipCoreAutoWear>(
            CMD.ShipCoreAutoWear, new Up.ShipCoreAutoWear { ShipId = shipSnId }, reply =>
            {
                // No loose core or part to fit is the player's to see, not a fault: the log keeps it as a warning.
                if (reply.Result != ReplyResult.Done)
                {
                    AlertUtil.ShowRefusal(C.c("搭载失败"));
                    return;
                }

                Proxies.item.UpdateItems(reply.UpdateItemList);
                UpdateShip(reply.UpdateShip, needCallEvt: true);
                AlertUtil.ShowHint(C.c("搭载完成"));
            });

    /// <summary>
    /// The holdings of the reply go through the usual merge, which also hands over the ship; the ship is then
    /// announced once more, so that every screen on the ship's events redraws.
    /// </summary>
    private void AfterCoreChange(Google.Protobuf.IMessage reply, Down.Ship? ship, string hint, Action? done)
    {
        Proxies.player.UpdateInfo(reply);
        UpdateShip(ship, needCallEvt: true);
        AlertUtil.ShowHint(hint);
        done?.Invoke();
    }
}
