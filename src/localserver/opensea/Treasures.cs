using cfg;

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
                ItemList = { hold.Items.Select(treasure => treasure.Describe()) },
                WarFreeTime = hold.ProtectedUntilMs > role.World.NowMs() ? hold.ProtectedUntilMs : 0,
                TreasuresBag = role.World.Var(BoxVariable),
            };
        }

        public bool IsProtected => role.Hold.ProtectedUntilMs > role.World.NowMs();

        /// <summary>Puts what the treasure box holds into the bag, as a fleet does in port; no one is told.</summary>
        public void UnloadTreasures()
        {
            var hold = role.Hold;
            if (hold.Items.Count == 0)
                return;

            role.Gain(hold.Items.Select(treasure => treasure.Amount));
            hold.Items.Clear();
        }
    }

    [On]
    public static void Enter(Down.PlayGame snapshot, Role role) => snapshot.GonghaiStatus = role.DescribeTreasures();
}
