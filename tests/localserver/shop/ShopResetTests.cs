/*
 * Gives two roles the same shop purchase, sends the console command as one of them and checks that
 * the other role's record is left as it was.
 */
namespace Lanfan.LocalServer.Tests;

public sealed class ShopResetTests : ServerTest
{
    private const int Captain = 10201;

    [Fact]
    public void The_console_forgets_what_a_role_has_bought_from_the_shops()
    {
        Restart(options => options with { GameMaster = true });
        // Connects after the restart, so both clients talk to the server that has GameMaster on.
        var client = Connect();
        var other = Connect();
        foreach (var role in new[] { client, other })
            As(role, it => it.State<ShopPurchases>().Of[Captain] = new ShopPurchases.Entry { Count = 1 });

        client.Ask<Down.Gm>(new Up.Gm { Func = "reset_shopdata" });

        Assert.Empty(As(client, role => role.State<ShopPurchases>().Of));
        Assert.Equal(1, As(other, role => role.State<ShopPurchases>().Of[Captain].Count));
    }
}
