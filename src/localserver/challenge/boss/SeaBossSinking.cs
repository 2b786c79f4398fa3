using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// What strikes on a sea boss do: they take its hit points, no more than it has left, and count who dealt what; the
/// last of them sinks it, which brings the next boss out a while later and mails every role who struck it its rewards.
/// </summary>
public static class SeaBossSinking
{
    public const int ThanksMail = 4;
    public const int RankMail = 5;
    public const int SunkMail = 6;

    /// <summary>The achievements' count of bosses sunk that the role struck.</summary>
    public const int BossesSunk = 34;

    private const string MailSender = "海防署";

    /// <summary>Takes damage off the boss, no more than it has left; the last of it sinks the boss. Returns what was taken.</summary>
    public static long Strike(
        World world, SeaBossHunt hunt, SeaBossHunt.Quarry quarry, string id, long roleNumber, string name, int ship, long damage)
    {
        var dealt = Math.Clamp(damage, 1, quarry.Hp);
        var dealer = quarry.Dealers.Find(dealer => dealer.Id == id);
        if (dealer is null)
        {
            dealer = new SeaBossHunt.Dealer { Id = id, RoleNumber = roleNumber, FirstMs = world.NowMs() };
            quarry.Dealers.Add(dealer);
        }

        (dealer.Name, dealer.Ship) = (name, ship);
        dealer.Damage += dealt;
        quarry.Hp -= dealt;
        if (quarry.Hp <= 0)
            Sink(world, hunt, quarry, dealer);
        else if (roleNumber != 0)
            SeaBossView.Tell(world, quarry);

        return dealt;
    }

    /// <summary>The boss goes down: the next one is announced, and every role who struck it has its rewards by mail.</summary>
    private static void Sink(World world, SeaBossHunt hunt, SeaBossHunt.Quarry quarry, SeaBossHunt.Dealer last)
    {
        (quarry.Hp, quarry.Status, quarry.LastHitId, quarry.LastHitName) = (0, SeaBossState.Sunk, last.Id, last.Name);
        var index = hunt.Bosses.IndexOf(quarry);
        if (index + 1 < hunt.Bosses.Count)
            hunt.Bosses[index + 1].ShowTime = world.Now.ToUnixTimeSeconds() + SeaBossCommands.NextBossAfterSeconds;

        var row = world.Tables.VxBossChallenge.Get(quarry.BossId);
        var name = world.Tables.VxTeam.Get(row.Teamid).Name;
        var ranked = quarry.Ranked();
        for (var i = 0; i < ranked.Count; i++)
        {
            if (ranked[i].RoleNumber == 0 || world.FindRole(ranked[i].RoleNumber) is not { } role)
                continue;

            var rank = i + 1;
            role.CountForAchievements(BossesSunk, 1);
            MailTo(world, role, ThanksMail, name, rank, row.Rewards2);
            if (row.Rank.FirstOrDefault(band => Covers(band.Ranking, rank)) is { } band)
            {
                MailTo(world, role, RankMail, name, rank, band.Rewards1);
                MailTo(world, role, SunkMail, name, rank, band.Rewards);
            }
        }

        SeaBossView.Tell(world, quarry);
        if (index + 1 < hunt.Bosses.Count)
            SeaBossView.Tell(world, hunt.Bosses[index + 1]);
    }

    private static void MailTo(World world, Role role, int mail, string bossName, int rank, IReadOnlyList<TypeIdNumBean> rewards)
    {
        if (rewards.Count == 0)
            return;

        var template = world.Tables.VxMail.GetOrDefault(mail);
        var letter = new Letter { ConfigId = mail, Sender = MailSender, Title = template?.Title ?? "", Text = template?.Text ?? "" };
        letter.Args.Add(bossName);
        letter.IntArgs.Add(rank);
        letter.Attachments.AddRange(rewards.Select(reward => ((Amount)reward).ToMessage()));
        role.Send(letter);
    }

    private static bool Covers(IReadOnlyList<int> ranks, int rank) =>
        ranks.Count >= 2 ? ranks[0] <= rank && rank <= ranks[1] : ranks.Count == 1 && ranks[0] == rank;
}
