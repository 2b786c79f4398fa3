using module.main;

namespace Lanfan.Journeys;

/// <summary>The steps of a journey on the sea-area map.</summary>
public static class ChartSteps
{
    extension(Player player)
    {
        /// <summary>Taps the button of a city of the chart that is shown.</summary>
        public Player TapCity(string name)
        {
            var index = processData.MapData.GetCityByMapId(player.ShownChart).FindIndex(city => city.Name == name);
            return player.Tap($"cityGroup/buttons/city{index}");
        }

        /// <summary>The map whose chart is shown.</summary>
        public int ShownChart => processData.MapData.GetMapsByType(1).Concat(processData.MapData.GetMapsByType(3))
            .First(map => map.Name == player.Reads("bg/MapTitle")).Id;
    }
}
