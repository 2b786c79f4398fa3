using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The furnace's work on equipment: strengthening with materials, which may fail and cost levels; making pieces;
/// taking them apart one by one or all the plain ones up to a quality at once; and resetting a strengthened piece. A
/// currency that falls short is bought through its exchange, as the client has already offered that to the player.
/// </summary>
internal static class ForgeCommands
{
    private const int Failed = 0;
    private const int MaterialKind = 901;
    private const int Certain = 10000;

    /// <summary>The most pieces that one request may make.</summary>
    private const int MostAtOnce = 99;

    [Command]
    public static Down.EquipStrengthen Strengthen(Up.EquipStrengthen request, Role role, World world)
    {
        var (piece, equip) = PieceOf(role, request.EquipId);
        Refusal.If(piece.Level >= equip.Maxstrengthen, GearStatus.AtTopStrength);
        var next = LevelOf(equip, piece.Level + 1) ?? throw new Refusal(GearStatus.AtTopStrength);

        var chance = (long)next.Successrate;
        var materials = new List<Amount>();
        foreach (var stock in request.StockList)
        {
            var row = world.Tables.VxItem.GetOrDefault(stock.Id);
            Refusal.If(row is not { Kind: MaterialKind }, GearStatus.NotAMaterial);
            Refusal.If(stock.Num < 1, Status.BadRequest);
            materials.Add(Amount.Item(row!.Id, stock.Num));
            chance += (long)stock.Num * row.Param1.FirstOrDefault();
        }

        role.Pay([next.Moneycost, .. materials], exchange: true);
        var succeeded = world.Random.Next(Certain) < chance;
        piece.Level = succeeded ? piece.Level + 1 : Math.Max(0, piece.Level - next.Fallback);
        GearFigures.Appraise(role, piece);
        return new()
        {
            EquipId = piece.Id,
            Result = succeeded ? ReplyResult.Done : Failed,
            EquipDetail = piece.Clone(),
        };
    }

    [Command]
    public static Down.EquipCompose Compose(Up.EquipCompose request, Role role, World world)
    {
        var row = world.Tables.VxItem.GetOrDefault(request.ConfigId);
        Refusal.If(row is not { Type: ItemCigType.装备, Compose: 1 }, GearStatus.CannotCompose);
        Refusal.If(request.Num is < 1 or > MostAtOnce, Status.BadRequest);

        role.Pay([.. Amount.ListOf(row!.Composeitem, request.Num), .. Amount.ListOf(row.Composemoney, request.Num)], exchange: true);
        role.Gain(Amount.Item(row.Id, request.Num));
        var made = role.Bag.Items.FindLast(item => item.ConfigId == row.Id);
        return new() { ConfigId = row.Id, Result = ReplyResult.Done, EquipDetail = made?.Clone() };
    }

    /// <summary>A strengthened piece costs the level's extra as well, and gives back what its level returns.</summary>
    [Command]
    public static Down.EquipDecompose Decompose(Up.EquipDecompose request, Role role)
    {
        var (piece, equip) = PieceOf(role, request.EquipId);
        var row = Gear.RowOf(role, piece);
        Refusal.If(piece.ShipId != 0, BagStatus.Worn);
        Refusal.If(row.Decompose == Decomposition.Never, GearStatus.CannotDecompose);

        var level = LevelOf(equip, piece.Level);
        if (Decomposition.CostOf(row, level) is { } cost)
            role.Pay(new Amount(cost.Type, cost.Id, cost.Num), exchange: true);

        role.Bag.Take(piece, 1);
        role.Gain([.. Decomposition.ReturnsOf(row, level)]);
        return new() { EquipId = piece.Id, Result = ReplyResult.Done };
    }

    /// <summary>Takes apart exactly the pieces that the client offers: loose, plain, batchable and no better than asked.</summary>
    [Command]
    public static Down.EquipBatchDecompose BatchDecompose(Up.EquipBatchDecompose request, Role role)
    {
        var pieces = role.Bag.Items.Where(item => item.ShipId == 0 && item.Level == 0)
            .Select(item => (item, row: Gear.RowOf(role, item)))
            .Where(one => one.row is { Type: ItemCigType.装备 } && Decomposition.InBatch(one.row, request.Quality))
            .ToList();
        Refusal.If(pieces.Count == 0, GearStatus.CannotDecompose);

        role.Pay(Amount.Coin(MoneyId.Silver, Decomposition.BatchCost(pieces.Select(one => one.row))), exchange: true);
        foreach (var (item, row) in pieces)
        {
            role.Bag.Take(item, 1);
            role.Gain(row.Decomposerewards);
        }

        return new() { Result = ReplyResult.Done };
    }

    /// <summary>Back to level 0, worn or not, for the level's reset cost; the level's returns come back.</summary>
    [Command]
    public static Down.EquipReset Reset(Up.EquipReset request, Role role)
    {
        var (piece, equip) = PieceOf(role, request.EquipId);
        Refusal.If(piece.Level < 1, GearStatus.NotStrengthened);
        var level = LevelOf(equip, piece.Level) ?? throw new Refusal(GearStatus.NotStrengthened);

        if (level.Resetcost is [var cost, ..])
            role.Pay(cost, exchange: true);

        piece.Level = 0;
        GearFigures.Appraise(role, piece);
        role.Gain([.. level.Moneyreturn, .. level.Itemreturn]);
        return new() { EquipId = piece.Id, Result = ReplyResult.Done, EquipDetail = piece.Clone() };
    }

    private static (Down.Item Piece, Equip Equip) PieceOf(Role role, ulong id)
    {
        var piece = role.Bag.Get(id);
        var equip = role.World.Tables.VxEquip.GetOrDefault(piece.ConfigId);
        Refusal.If(equip is null || Gear.RowOf(role, piece).Type != ItemCigType.装备, Status.BadRequest);
        return (piece, equip!);
    }

    private static EquipStrengthenBean? LevelOf(Equip equip, int level) =>
        equip.StrengthenList.FirstOrDefault(row => row.Strengthenlevel == level);
}
