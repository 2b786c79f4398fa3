namespace Lanfan.LocalServer;

/// <summary>Adds boxes to the bag for the price of the variable "bag_enlarge", up to its most.</summary>
internal static class EnlargeCommands
{
    private const string Enlarge = "bag_enlarge";

    [Command]
    public static Down.AddBag Add(Up.AddBag request, Role role, World world)
    {
        var step = world.Tables.VxVar.Get(Enlarge).Value;
        var (added, most) = ((int)step[0], (int)step[1]);
        Refusal.If(role.Profile.BagSlots + added > most, BagStatus.BagAtMost);

        role.Pay(world.VarGoods(Enlarge));
        role.Profile.BagSlots += added;
        return new Down.AddBag { BagNum = role.Profile.BagSlots };
    }
}
