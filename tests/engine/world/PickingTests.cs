/*
 * Casts rays straight down onto a flat sea collider and a wall whose node is turned and doubled,
 * and checks which node is hit and where.
 */
namespace Lanfan.Engine.Tests;

public sealed class PickingTests : StageTest
{
    [Fact]
    public void A_ray_hits_the_nearest_running_collider_as_its_node_is_turned_and_scaled()
    {
        var sea = new Node("sea").Add<Collider>();
        sea.Size = new Vector3(1000, 0, 1000);
        var wall = new Node("wall") { Position = new(100, 0, 0), EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        wall.Add<Collider>().Size = new Vector3(50, 20, 2);

        // Scaled, the wall is 100 by 40 by 4, and the quarter turn lays its length along z. So z
        // 45 meets its top at y 20, while x 145 misses it.
        Assert.Equal((wall, new Vector3(100, 20, 45)), DropAt(100, 45));
        Assert.Equal((sea.Node, new Vector3(145, 0, 0)), DropAt(145, 0));
        Assert.Null(DropAt(600, 0));
        Assert.Null(Picking.Cast(new Ray(new Vector3(0, 50, 0), Vector3.UnitY)));

        wall.SetActive(false);
        Assert.Equal(sea.Node, DropAt(100, 45)?.Node);
    }

    private static (Node Node, Vector3 Point)? DropAt(float x, float z) =>
        Picking.Cast(new Ray(new Vector3(x, 800, z), -Vector3.UnitY)) is { } hit
            ? (hit.Node, Vector3.Round(hit.Point))
            : null;
}
