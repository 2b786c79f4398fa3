/*
 * Exercises two boards through client requests: board 1 ranks roles by power, board 2 lists trade
 * profit. One test shares two roles of equal level and a clock moved by hand, so its steps depend
 * on their order: a like, then a profit, then the settlement that clears both. Experience and
 * profit are put straight into the role through As, while the outcome is read mostly from the
 * server's answers.
 */
namespace Lanfan.LocalServer.Tests;

/// <summary>The power and trade-profit boards, likes, and the settlement at 6:00 with its mail.</summary>
public sealed class RankingTests : ServerTest
{
    private RawClient AtLevel(int level)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(level));
            return 0;
        });
        return client;
    }

    private long NumberOf(RawClient client) => As(client, role => role.Number);

    /// <summary>
    /// Counts letters of config 7, the ones the settlement sends, so other mail in the box does not
    /// disturb the number.
    /// </summary>
    private int LettersOf(RawClient client) =>
        As(client, role => Mail.LettersOf(role).Count(letter => letter.ConfigId == 7));

    [Fact]
    public void Roles_are_ranked_by_number_liked_once_a_day_and_mailed_their_bands_at_six()
    {
        // Connected left to right with the same experience, so the role connected first is
        // expected at rank 1.
        var (first, second) = (AtLevel(8), AtLevel(8));
        var power = first.Ask<Down.RankingUI>(new Up.RankingUI { RankingId = 1 });
        Assert.Equal(2, power.UserList.Count);
        Assert.Equal(
            [$"{NumberOf(first)}", $"{NumberOf(second)}"],
            power.UserList.OrderBy(entry => entry.Rank).Select(entry => entry.RoleId));
        Assert.Equal((1, 0), (power.SelfRank, power.LikeNum));
        Assert.False(power.UserList.Single(entry => entry.Rank == 1).CanBeLiked);
        Assert.True(power.UserList.Single(entry => entry.Rank == 2).CanBeLiked);

        // A like pays its reward once a day; oneself and strangers to the top three cannot be liked.
        var peer = $"{NumberOf(second)}";
        var silver = Silver(first);
        var liked = first.Ask<Down.RankingLike>(new Up.RankingLike { RankingId = 1, PeerId = peer });
        Assert.Equal((1, silver + 500), (liked.LikeNum, Silver(first)));
        Assert.Equal(RankingStatus.LikedAlready, first.StatusOf(new Up.RankingLike { RankingId = 1, PeerId = peer }));
        var self = new Up.RankingLike { RankingId = 1, PeerId = $"{NumberOf(first)}" };
        Assert.Equal(RankingStatus.NotLikeable, first.StatusOf(self));
        Assert.Equal(RankingStatus.NotLikeable, first.StatusOf(new Up.RankingLike { RankingId = 1, PeerId = "999" }));
        Assert.Equal(Status.BadRequest, first.StatusOf(new Up.RankingUI { RankingId = 3 }));
        power = first.Ask<Down.RankingUI>(new Up.RankingUI { RankingId = 1 });
        var rival = power.UserList.Single(entry => entry.RoleId == peer);
        // BeLikeNum is the likes the rival received, LikeNum those the asking role gave; the
        // refused attempts added to neither.
        Assert.Equal((1, false, 1), (rival.BeLikeNum, rival.CanBeLiked, power.LikeNum));

        // Only a role with a profit stands on the trade board.
        Assert.Empty(first.Ask<Down.RankingUI>(new Up.RankingUI { RankingId = 2 }).UserList);
        As(second, role =>
        {
            // Raising the sale event feeds the board a known margin without a purchase or a
            // voyage.
            role.Raise(new CargoSold(0, new Down.SellGoods { TotalMargin = 123456 }));
            return 0;
        });
        var trade = first.Ask<Down.RankingUI>(new Up.RankingUI { RankingId = 2 });
        var seller = trade.UserList.Single();
        // A SelfRank of 0 means that the asking role is not on the board.
        Assert.Equal((peer, 123456UL, 0), (seller.RoleId, seller.Rate, trade.SelfRank));

        // 10:00 now: at 6:00 tomorrow every ranked role has its band's mail, profit begins anew, and likes come back.
        Clock.Advance(TimeSpan.FromHours(20));
        Clock.Advance(TimeSpan.FromSeconds(1));
        // Both roles stood on the power board, but the second stood on the trade board as well:
        // one letter against two.
        Assert.Equal((1, 2), (LettersOf(first), LettersOf(second)));
        Assert.Empty(first.Ask<Down.RankingUI>(new Up.RankingUI { RankingId = 2 }).UserList);
        power = first.Ask<Down.RankingUI>(new Up.RankingUI { RankingId = 1 });
        Assert.Equal(0, power.LikeNum);
        Assert.True(power.UserList.Single(entry => entry.RoleId == peer).CanBeLiked);
    }
}
