using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// One window of the hunt: the bosses of the chain, their hit points and who has struck them, the roles engaged with
/// a boss, and the made-up hunters who sail with the players.
/// </summary>
public sealed class SeaBossHunt
{
    /// <summary>The start of the window that this record belongs to, in Unix seconds.</summary>
    public long Begin { get; set; }

    public List<Quarry> Bosses { get; set; } = [];

    public List<Engagement> Engaged { get; set; } = [];

    public List<Hunter> Hunters { get; set; } = [];

    public Quarry? Find(int bossId) => Bosses.Find(boss => boss.BossId == bossId);

    public Engagement? EngagementOf(long roleNumber) => Engaged.Find(engaged => engaged.RoleNumber == roleNumber);

    /// <summary>A boss of the chain, as the hunt has left it.</summary>
    public sealed class Quarry
    {
        public int BossId { get; set; }

        public long MaxHp { get; set; }

        public long Hp { get; set; }

        public int Status { get; set; }

        /// <summary>When it comes out, in Unix seconds; 0 until the one before it has been sunk.</summary>
        public long ShowTime { get; set; }

        public List<Dealer> Dealers { get; set; } = [];

        public string LastHitId { get; set; } = "";

        public string LastHitName { get; set; } = "";

        /// <summary>The dealers by damage, the earlier first among equals; the index is the rank less one.</summary>
        public List<Dealer> Ranked() =>
            [.. Dealers.OrderByDescending(dealer => dealer.Damage).ThenBy(dealer => dealer.FirstMs)];

        public long TotalDamage => Dealers.Sum(dealer => dealer.Damage);
    }

    /// <summary>Someone who has struck a boss: a role, or a made-up hunter (role number 0).</summary>
    public sealed class Dealer
    {
        public string Id { get; set; } = "";

        public long RoleNumber { get; set; }

        public string Name { get; set; } = "";

        public int Ship { get; set; }

        public long Damage { get; set; }

        public long FirstMs { get; set; }
    }

    public sealed class Engagement
    {
        public long RoleNumber { get; set; }

        public int BossId { get; set; }

        public long LastAttackMs { get; set; }
    }

    public sealed class Hunter
    {
        public string Id { get; set; } = "";

        public string Name { get; set; } = "";

        public int Ship { get; set; }

        /// <summary>How hard the hunter strikes beside the others: the hunters' pace is shared out by it.</summary>
        public int Share { get; set; }

        public long NextMs { get; set; }

        /// <summary>When the hunter last struck, in Unix milliseconds; 0 before its first strike.</summary>
        public long LastMs { get; set; }
    }
}
