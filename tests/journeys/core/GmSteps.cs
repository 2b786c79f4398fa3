using Lanfan.LocalServer;
using aot.service;
using Google.Protobuf;
using managers;
using Messages.Down;

namespace Lanfan.Journeys;

/// <summary>The steps with which a journey sets its role up and reads its purse.</summary>
public static class GmSteps
{
    extension(Player player)
    {
        public long Silver => Proxies.player.vo.Currency.Silver;

        public long Gold => Proxies.player.vo.Currency.Gold;

        /// <summary>Runs a game master's command and merges its reply, without showing what it gave.</summary>
        /// <remarks>The client must have entered the game as a game master.</remarks>
        public Player Gm(string func, params object[] args)
        {
            var request = new Messages.Up.Gm { Func = func, Args = { args.Select(arg => $"{arg}") } };
            Proxies.player.UpdateInfo(Ask(player, request));
            return player;
        }

        /// <summary>Gives ships, which take the free seats of their fleet.</summary>
        public Player GiveShips(int blueprint, int count = 1)
        {
            player.Gm("ship", blueprint, count);

            // The command's reply has no room for ships.
            var snapshot = (PlayGame)Ask(player, new Messages.Up.PlayGame { ReConStayCity = 1 });
            Proxies.ship.UpdateShipList(snapshot.ShipList);
            Proxies.ship.UpdateFormation(snapshot.BattleFleet, snapshot.TradeFleet);
            return player;
        }
    }

    private static IMessage Ask(Player player, IMessage request)
    {
        RecvEvent? reply = null;
        Model.conn.Fetch(request.Descriptor.Name, received => reply = received, request, needWait: false);
        player.WaitUntil(() => reply is not null);
        Assert.True(reply!.status == 0, $"{request} was refused with status {reply.status}.");
        return reply.param;
    }

    extension(Role role)
    {
        /// <summary>Builds a ship of the blueprint for the role and seats it second in its war fleet.</summary>
        public OwnedShip SeatWarShip(int blueprint)
        {
            var ship = role.Harbour.Add(role.World.Tables.VxShipMake.Get(blueprint));
            role.Harbour.WarSeats[1] = ship.Id;
            return ship;
        }
    }
}
