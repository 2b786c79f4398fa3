using aot.framework;
using module.battle;

namespace Lanfan.Gallery;

/// <summary>A battle sea with two ships facing each other, seen through a camera that the scene can move.</summary>
internal static class BattleStaging
{
    public static readonly Vector3 OwnSeat = new(0, 0, -34);
    public static readonly Vector3 EnemySeat = new(40, 0, 44);

    /// <summary>Readies the game code, which the game's registry of proxies needs in order to be made.</summary>
    public static void ReadyGame()
    {
        if (ProxiesAot.assembly.gameAss is null)
            ProxiesAot.assembly.Init();
    }

    public static Camera EnterSea()
    {
        Staging.EnterScene("Normal");
        var camera = Staging.AddBackdrop();
        camera.Projection = Projection.Perspective;
        camera.FieldOfView = 44;
        camera.Far = 1200;
        camera.ClearColor = Color.Parse("#8fc3e0");
        camera.Node.Position = new Vector3(0, 60, -212);
        camera.Node.EulerAngles = new Vector3(15, 0, 0);
        return camera;
    }

    /// <summary>A ship on a seat, turned broadside on as the battle turns its ships, with a plain ship view.</summary>
    public static T AddShip<T>(string model, DataType.Team team, Vector3 at)
        where T : Component, new()
    {
        var ship = Staging.AddTemplate(model, null);
        (ship.Position, ship.EulerAngles, ship.Tag) = (at, new Vector3(0, -90, 0), team.ToString());
        return ship.Add<T>();
    }

    /// <summary>Adds a component to a switched-off node, so that its scene values are in place when it is made.</summary>
    public static T Dormant<T>(Node node, Action<T> setUp)
        where T : Component, new()
    {
        var active = node.IsActiveSelf;
        node.SetActive(false);
        var component = node.Add<T>();
        setUp(component);
        node.SetActive(active);
        return component;
    }
}
