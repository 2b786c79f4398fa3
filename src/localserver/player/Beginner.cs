namespace Lanfan.LocalServer;

/// <summary>Fits out a new role.</summary>
internal static class Beginner
{
    /// <summary>Runs first, so that the other features find a role with a name and a fleet.</summary>
    [On(Order = -1)]
    public static void FitOut(RoleCreated created, Role role)
    {
        NameIndex.Christen(role.World, role);
        role.Profile.Created = role.World.Now;
        role.Gain(role.World.VarGoods("newrole_goods"));

        foreach (var ship in role.Harbour.Ships)
            role.SeatIfThereIsRoom(ship);

        foreach (var captain in role.Captains.All)
        {
            var type = role.World.Tables.VxCaptain.Get(captain.ConfigId).Type;
            role.Fleet(type).FirstOrDefault(ship => ship.Crew.Count == 0)?.Crew.Add(captain.CaptainId);
        }
    }
}
