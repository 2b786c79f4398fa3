namespace Lanfan.LocalServer;

/// <summary>The treasures that a role's fleet carries at sea, in the slots of its treasure box, and its protection.</summary>
public static class Treasures
{
    /// <summary>The slots of a role's treasure box.</summary>
    public const string BoxVariable = "treasure_bag";

    extension(Role role)
    {
        public TreasureHold Hold => role.State<TreasureHold>();

        /// <summary>What the client and the fleets around are told of the treasures and the protection.</summary>
        public Down.GonghaiStatus DescribeTreasures()
        {
            var hold = role.Hold;
            return new Down.GonghaiStatus
            {
                ItemList = { hold.Items.Select(Describe) },
                WarFreeTime = hold.ProtectedUntilMs > role.World.NowMs() ? hold.ProtectedUntilMs : 0,
                TreasuresBag = role.World.Var(BoxVariable),
            };
        }

        public bool IsProtected => role.Hold.ProtectedUntilMs > role.World.NowMs();
    }

    public static Down.IdNumType Describe(int itemId) => new() { Type = (int)cfg.ItemTypeEnum.ITEM, Id = itemId, Num = 1 };

    [On]
    public static void Enter(Down.PlayGame snapshot, Role role) => snapshot.GonghaiStatus = role.DescribeTreasures();
}

/// <summary>A role's carried treasures by item id, one a slot, and the end of its protection.</summary>
public sealed class TreasureHold
{
    public List<int> Items = [];

    /// <summary>Server time in milliseconds until which no one may attack the fleet.</summary>
    public long ProtectedUntilMs;
}
