using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>What features ask about where a role's fleet is.</summary>
public static class Voyages
{
    /// <summary>How far a fleet may be from where the server reckons it is: a client runs a few frames apart.</summary>
    public const float PositionSlack = 150;

    private const int PeacefulMap = 1;

    extension(Role role)
    {
        /// <summary>The fleet's voyage. A new role's fleet lies off the first big city of the first peaceful map.</summary>
        public Voyage Voyage
        {
            get
            {
                var voyage = role.State<Voyage>();
                if (voyage.MapId == 0)
                    role.World.PlaceAtStart(voyage);

                return voyage;
            }
        }

        /// <summary>The record of the fleet that other players see.</summary>
        public Down.SceneUserInfo DescribeAtSea()
        {
            var profile = role.Profile;
            return new Down.SceneUserInfo
            {
                RoleId = $"{role.Number}",
                Name = profile.Name,
                SceneInfo = role.DescribeVoyage(),
                Power = role.PowerOf(FleetType.War),
                TitleId = profile.TitleId,
                GonghaiStatus = role.DescribeTreasures(),
            };
        }

        /// <summary>The fleet's place and course now, with the ships that it shows.</summary>
        public Down.SceneData DescribeVoyage()
        {
            var place = role.Voyage.Describe(role.World.NowMs());
            place.ShipList.Add(role.Fleet(role.Harbour.FleetAtSea).Select(ship => ship.ConfigId));
            place.Status = SeaFights.StatusOf(role, place.Status);
            return place;
        }

        /// <summary>Where the fleet is now.</summary>
        public SeaLanes.Spot Position => role.Voyage.Progress(role.World.NowMs()).Position;
    }

    public static long NowMs(this World world) => world.Now.ToUnixTimeMilliseconds();

    private static void PlaceAtStart(this World world, Voyage voyage)
    {
        var map = world.Tables.VxMap.DataList.First(row => row.Maptype == PeacefulMap);
        var city = world.Tables.VxCity.DataList
            .FirstOrDefault(row => row.Belongmap == map.Id && row.Type == CityType.BigCity);
        voyage.MapId = map.Id;
        voyage.SetOut(city is null ? default : SeaCourse.SpotOf(city.Leavepos), [], world.NowMs());
    }
}
