namespace Lanfan.LocalServer;

/// <summary>A role's holdings at one moment, in the messages that its client gets.</summary>
internal sealed class Statement(Role role)
{
    public int Level { get; } = role.Profile.Level;

    public int Exp { get; } = role.Profile.Exp;

    public Down.Currency Currency { get; } = role.Purse.ToMessage();

    public List<int> Titles { get; } = [.. role.Profile.Titles];

    public List<Down.Item> Items { get; } = [.. role.Bag.Items.Select(item => item.Clone())];

    public List<Down.Ship> Ships { get; } = [.. role.Harbour.Ships.Select(ship => role.Describe(ship))];

    public List<Down.CaptainDetail> Captains { get; } = [.. role.Captains.All.Select(one => role.Describe(one))];

    public List<Down.Collection> Collections { get; } = [.. role.Album.Pieces.Select(piece => piece.Clone())];

    /// <summary>The entries that are new or changed, then those that are gone, with a count of 0.</summary>
    public List<Down.Item> ItemsSince(Statement before) =>
    [
        .. Items.Except(before.Items),
        .. before.Items
            .ExceptBy(Items.Select(item => item.Id), item => item.Id)
            .Select(gone => new Down.Item { Id = gone.Id, ConfigId = gone.ConfigId }),
    ];

    /// <summary>The ships that are new or changed, then those that are gone, with a count of 0.</summary>
    public List<Down.Ship> ShipsSince(Statement before) =>
    [
        .. Ships.Except(before.Ships),
        .. before.Ships
            .ExceptBy(Ships.Select(ship => ship.ShipId), ship => ship.ShipId)
            .Select(gone => new Down.Ship { ShipId = gone.ShipId, ConfigId = gone.ConfigId }),
    ];

    /// <summary>The part of an update that is always sent whole.</summary>
    public Down.HoldUpdate Totals() => new() { Currency = Currency, TradeLevel = Level, TradeExp = Exp };
}
