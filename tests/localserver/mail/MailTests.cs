/*
 * Drives the mailbox as a player's client would, with requests sent over a RawClient, and checks
 * both the replies and the role's balances. A fresh role already holds one welcome mail, so the
 * tests reckon with it beside any mail they add by redeeming a code. Expiry is tested by moving
 * the shared test clock. MailDot reads the counter shown to the player, which has to agree with
 * the state of the mails.
 */
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>The mailbox: the welcome, redeemed codes, attachments, deleting and expiry.</summary>
public sealed class MailTests : ServerTest
{
    [Fact]
    public void A_new_role_finds_its_welcome_and_takes_the_gift_once()
    {
        var client = Connect();
        var welcome = Assert.Single(client.Ask<Down.OpenMail>(new Up.OpenMail()).List);
        // Status 0 is unread and AccessoryStatus 1 is a gift still waiting; taking it below turns
        // them into 1 and 2.
        Assert.Equal((1, 1, 0, 1), (welcome.ConfigId, welcome.Tab, welcome.Status, welcome.AccessoryStatus));
        Assert.Equal((long)Mail.Lifetime.TotalSeconds, welcome.Lefttime);
        // The 5000 and the 5 are met again after the taking, as silver and as fight cards.
        Assert.Equal([(1, 5000L), (1001, 10L), (51, 30L), (9, 5L)], welcome.Extra.Select(entry => (entry.Id, entry.Num)));
        Assert.Equal(1, MailDot(client));
        var silver = As(client, role => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Silver));

        var taken = client.Ask<Down.GetMailAccessory>(new Up.GetMailAccessory { Id = welcome.Id });

        // Taking the gift also marks the mail as read, which is why the dot falls to 0 without a
        // ReadMail.
        Assert.Equal((1, 2), (taken.Status, taken.AccessoryStatus));
        Assert.Equal(0, MailDot(client));
        Assert.Equal(5, As(client, role => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.FightCard)));
        Assert.Equal(silver + 5000, taken.HoldUpdate.Currency.Silver);
        // Taking a single mail twice is refused, while taking all just skips it and returns an
        // empty list; neither pays again.
        Assert.Equal(MailStatus.NothingToTake, client.StatusOf(new Up.GetMailAccessory { Id = welcome.Id }));
        Assert.Empty(client.Ask<Down.GetMailAccessoryAll>(new Up.GetMailAccessoryAll { Tab = 1 }).IdList);
        Assert.Equal(silver + 5000, As(client, role => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Silver)));
    }

    [Fact]
    public void A_code_comes_by_mail_once_and_an_unknown_one_is_refused()
    {
        var client = Connect();
        // The spaces and small letters must not matter: the plain code in capitals is then refused
        // as already used.
        Assert.Equal(1, client.Ask<Down.UseAwardCode>(new Up.UseAwardCode { Code = " lanfan2026 " }).Result);
        Assert.Equal(MailStatus.CodeUsed, client.StatusOf(new Up.UseAwardCode { Code = "LANFAN2026" }));
        Assert.Equal(ProfileStatus.UnknownGiftCode, client.StatusOf(new Up.UseAwardCode { Code = "NOPE" }));

        var mails = client.Ask<Down.OpenMail>(new Up.OpenMail()).List;
        // Looked up by title because the welcome mail is in the same list.
        var gift = Assert.Single(mails, mail => mail.Title == "兑换码礼包");
        Assert.Equal([(2, 100L), (1001, 20L)], gift.Extra.Select(entry => (entry.Id, entry.Num)));

        var taken = client.Ask<Down.GetMailAccessoryAll>(new Up.GetMailAccessoryAll { Tab = 1 });
        // The two are the welcome and the code's gift, as taking all covers every waiting
        // attachment of the tab.
        Assert.Equal(2, taken.IdList.Count);
    }

    [Fact]
    public void Only_read_mail_without_a_waiting_attachment_is_deleted()
    {
        var client = Connect();
        client.Ask<Down.UseAwardCode>(new Up.UseAwardCode { Code = "SHUNFENG" });
        // Relies on the list's order, with the welcome first and the newer mail second.
        var (welcome, gift) = client.Ask<Down.OpenMail>(new Up.OpenMail()).List switch { var l => (l[0], l[1]) };
        // Once the mail is read, only its attachment can be the reason for the refusal below.
        client.Ask<Down.ReadMail>(new Up.ReadMail { Id = gift.Id });

        Assert.Equal(MailStatus.AttachmentWaiting, client.StatusOf(new Up.DeleteMail { Id = gift.Id }));
        // Deleting all skips what may not go instead of failing: the welcome is unread, and both
        // still carry gifts.
        Assert.Empty(client.Ask<Down.DeleteMailAll>(new Up.DeleteMailAll { Tab = 1 }).IdList);

        client.Ask<Down.GetMailAccessory>(new Up.GetMailAccessory { Id = gift.Id });
        // Only the gift's mail is now both read and emptied, so the welcome survives to the last
        // check.
        Assert.Equal([gift.Id], client.Ask<Down.DeleteMailAll>(new Up.DeleteMailAll { Tab = 1 }).IdList);
        Assert.Equal(MailStatus.NoSuchMail, client.StatusOf(new Up.ReadMail { Id = gift.Id }));
        Assert.Equal(MailStatus.NoSuchTab, client.StatusOf(new Up.DeleteMailAll { Tab = 3 }));
        Assert.Equal([welcome.Id], client.Ask<Down.OpenMail>(new Up.OpenMail()).List.Select(mail => mail.Id));
    }

    [Fact]
    public void Mail_whose_time_is_up_is_gone_with_its_attachment()
    {
        var client = Connect();
        var welcome = Assert.Single(client.Ask<Down.OpenMail>(new Up.OpenMail()).List);
        Clock.Advance(Mail.Lifetime - TimeSpan.FromSeconds(10));
        Assert.Equal(10, client.Ask<Down.ReadMail>(new Up.ReadMail { Id = welcome.Id }).Mail.Lefttime);

        // This brings the age to exactly the lifetime: a mail with 0 seconds left is already gone.
        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Empty(client.Ask<Down.OpenMail>(new Up.OpenMail()).List);
        Assert.Equal(MailStatus.NoSuchMail, client.StatusOf(new Up.GetMailAccessory { Id = welcome.Id }));
    }

    [Fact]
    public void The_mail_dot_counts_mail_that_is_unread_or_still_carries_its_gift()
    {
        var client = Connect();
        client.Ask<Down.UseAwardCode>(new Up.UseAwardCode { Code = "SHUNFENG" });
        var (welcome, gift) = client.Ask<Down.OpenMail>(new Up.OpenMail()).List switch { var l => (l[0], l[1]) };
        // Each mail is both unread and carrying a gift, but counts once, giving 2 and not 4.
        Assert.Equal(2, MailDot(client));

        // Read, the gift's mail still waits to be taken.
        client.Ask<Down.ReadMail>(new Up.ReadMail { Id = gift.Id });
        Assert.Equal(2, MailDot(client));
        // The welcome was never opened, so the 0 that follows shows that taking all marks mail as
        // read too.
        client.Ask<Down.GetMailAccessoryAll>(new Up.GetMailAccessoryAll { Tab = 1 });
        Assert.Equal(0, MailDot(client));
        Assert.Equal(2, Assert.Single(client.Ask<Down.OpenMail>(new Up.OpenMail()).List, mail => mail.Id == welcome.Id).AccessoryStatus);
    }

    private const int MailFunction = 2;

    /// <summary>
    /// Asks for this one hint only; Single throws unless exactly one comes back.
    /// </summary>
    private static int MailDot(RawClient client) =>
        client.Ask<Down.RedHint>(new Up.RedHint { IdList = { MailFunction } }).HintList.Single().Num;
}
