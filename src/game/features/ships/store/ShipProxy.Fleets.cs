namespace managers;

// The requests that change the seats of the fleets and the fleet that sails on the map. The server decides every
// rule about seats; the client sends the player's choice and takes both fleets back whole from the reply.
public sealed partial class ShipProxy
{
    /// <summary>The server's status for a fleet asked to sail that has no ship.</summary>
    private const int EmptyFleet = 9277;

    public void SendShipJoinFormation(ulong shipId, int seat, Action? done) =>
        SendSeats<Down.ShipEnroll>(
            CMD.ShipEnroll, new Up.ShipEnroll { ShipId = shipId, Seat = seat }, r => (r.BattleFleet, r.TradeFleet), done);

    public void SendShipOutFormation(ulong shipId, int seat, Action? done) =>
        SendSeats<Down.ShipWithdraw>(
            CMD.ShipWithdraw, new Up.ShipWithdraw { ShipId = shipId, Seat = seat }, r => (r.BattleFleet, r.TradeFleet), done);

    public void SendAutoShipFormation(int shipType, Action? done) =>
        SendSeats<Down.ShipAutoEnroll>(
            CMD.ShipAutoEnroll, new Up.ShipAutoEnroll { ShipType = shipType }, r => (r.BattleFleet, r.TradeFleet), done);

    /// <param name="shipList">One entry a seat: the seat number and the ship's id, 0 for an empty seat.</param>
    public void SendQuickShipFormation(int shipType, IEnumerable<Up.Id32Num64> shipList, Action? done) =>
        SendSeats<Down.ShipQuickReset>(
            CMD.ShipQuickReset,
            new Up.ShipQuickReset { ShipType = shipType, ShipList = { shipList } },
            r => (r.BattleFleet, r.TradeFleet),
            done);

    /// <summary>Shows the chosen fleet on the map at once and tells the server, if the choice has changed.</summary>
    public void SetMapShowFormation(bool isShowFight)
    {
        var before = isFightFleetShow;
        isFightFleetShow = isShowFight;
        if (before == isShowFight)
            return;

        SendMapShowFleet(isShowFight ? ShipType.fight : ShipType.trede);
        Proxies.map.DispatchEvent(MapEvent.PlayerMapModelUpdate);
    }

    /// <summary>
    /// Asks for a fleet to sail. The server's answer stands: a refusal puts back the fleet it still has, and the
    /// map and the screens are drawn again whenever the flag ends up other than the player chose.
    /// </summary>
    /// <param name="fleet">1 for the war fleet, 2 for the trade fleet.</param>
    public void SendMapShowFleet(int fleet)
    {
        var asked = fleet == ShipType.fight;
        var before = !asked;
        conn.Fetch(CMD.SwitchReadyFleet, Receive, new Up.SwitchReadyFleet { Fleet = fleet }, true);

        void Receive(RecvEvent reply)
        {
            // An empty fleet is the player's to see, not a fault: the log keeps its refusal as a warning.
            var accepted = Errors.CheckOkOrRefusal(reply, EmptyFleet);
            var shown = accepted ? ((Down.SwitchReadyFleet)reply.param).Fleet == ShipType.fight : before;
            if (shown == isFightFleetShow)
                return;

            isFightFleetShow = shown;
            DispatchEvent(ShipEvent.SHIP_FORMATION_CHANGE);
            Proxies.map.DispatchEvent(MapEvent.PlayerMapModelUpdate);
        }
    }

    /// <summary>A reply that leaves out a fleet keeps the one held.</summary>
    private void SendSeats<TReply>(
        string command,
        Google.Protobuf.IMessage request,
        Func<TReply, (Down.FleetEnrollInfo? battle, Down.FleetEnrollInfo? trade)> fleets,
        Action? done)
        where TReply : class, Google.Protobuf.IMessage
    {
        conn.Request<TReply>(command, request, reply =>
        {
            var (battle, trade) = fleets(reply);
            UpdateFormation(battle, trade);
            done?.Invoke();
        });
    }
}
