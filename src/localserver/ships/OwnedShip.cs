namespace Lanfan.LocalServer;

/// <summary>One ship of a role. Its attributes are never stored: see <see cref="ShipSheets"/>.</summary>
public sealed class OwnedShip
{
    public ulong Id { get; init; }

    /// <summary>The id of its blueprint.</summary>
    public int ConfigId { get; set; }

    /// <summary>The ids of the captains on board, in the order of their slots.</summary>
    public List<ulong> Crew { get; } = [];

    public int GoodsId { get; set; }

    public int GoodsNum { get; set; }

    public int ExtraGoodsNum { get; set; }

    /// <summary>What the cargo cost, all purchases together; 0 where it was bought at the list price.</summary>
    public long GoodsPaid { get; set; }
}
