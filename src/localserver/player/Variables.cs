using cfg;

namespace Lanfan.LocalServer;

/// <summary>Reads the named variables that tune the game.</summary>
public static class Variables
{
    /// <summary>A variable that is a whole number.</summary>
    public static int Var(this World world, string name) => (int)Math.Round(world.Tables.VxVar.Get(name).Value[0]);

    /// <summary>A variable that is a list of rewards or costs.</summary>
    public static IReadOnlyList<TypeIdNumBean> VarGoods(this World world, string name) =>
        world.Tables.VxVar.Get(name).Goods;
}
