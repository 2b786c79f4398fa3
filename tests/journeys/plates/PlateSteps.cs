using managers;
using module.main;

namespace Lanfan.Journeys;

/// <summary>The steps with which a journey holds the layer of name plates, as the main screen does at sea.</summary>
public static class PlateSteps
{
    extension(Player player)
    {
        /// <summary>Loads the layer over the map, shows it and has it follow the fleets each frame.</summary>
        public MainUIMapRoleTitleV ShowPlates()
        {
            var screen = new Node("MainUI", UIWapper.uiCanvas.node);
            screen.Rect.Stretch();
            screen.MoveToFirst();
            Node? layer = null;
            Assets.Instantiate("MainUIMapRoleTitleV", screen).Completed += load => layer = load.Result;
            player.WaitUntil(() => layer is not null);
            layer!.Name = "mapRoleTitleV";
            var plates = new MainUIMapRoleTitleV(layer);
            plates.Show();
            screen.Add<PlateFollower>().plates = plates;
            return plates;
        }
    }

    /// <summary>The per-frame call of the main screen.</summary>
    private sealed class PlateFollower : Component
    {
        public MainUIMapRoleTitleV? plates;

        protected override void OnLateUpdate() => plates?.UpdateRoleTitlePos();
    }
}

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
