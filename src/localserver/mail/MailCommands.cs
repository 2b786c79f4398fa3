/*
 * Answers a client's requests to list, read, delete and empty mail. Each command reaches the
 * letters through Mail.LettersOf, which drops expired ones and returns the box's own list, so
 * removing from that list changes the mailbox. Find serves commands on one letter, InTab those on
 * a tab, and both ways of taking goods end in TakeFrom. No command here deletes a letter that is
 * still Waiting.
 */
namespace Lanfan.LocalServer;

/// <summary>Reading, deleting and emptying the mailbox, and taking what mails carry.</summary>
internal static class MailCommands
{
    [Command]
    public static Down.OpenMail Open(Up.OpenMail request, Role role, World world) =>
        new() { List = { Mail.LettersOf(role).Select(letter => letter.Describe(world.Now)) } };

    [Command]
    public static Down.ReadMail Read(Up.ReadMail request, Role role, World world)
    {
        var letter = Find(role, request.Id);
        letter.Status = Letter.Read;
        return new() { Mail = letter.Describe(world.Now) };
    }

    [Command]
    public static Down.DeleteMail Delete(Up.DeleteMail request, Role role)
    {
        var letter = Find(role, request.Id);
        Refusal.If(letter.AccessoryStatus == Letter.Waiting, MailStatus.AttachmentWaiting);
        Mail.LettersOf(role).Remove(letter);
        return new() { Id = letter.Id };
    }

    [Command]
    public static Down.GetMailAccessory Take(Up.GetMailAccessory request, Role role)
    {
        var letter = Find(role, request.Id);
        Refusal.Unless(letter.AccessoryStatus == Letter.Waiting, MailStatus.NothingToTake);
        TakeFrom(role, letter);
        return new() { Id = letter.Id, Status = letter.Status, AccessoryStatus = letter.AccessoryStatus };
    }

    /// <summary>Deletes the read mails of a tab that carry nothing still to be taken.</summary>
    [Command]
    public static Down.DeleteMailAll DeleteRead(Up.DeleteMailAll request, Role role)
    {
        var letters = InTab(role, request.Tab);
        var gone = letters.Where(letter => letter.Status == Letter.Read && letter.AccessoryStatus != Letter.Waiting);
        // The ids are collected before anything is removed, because the query reads the same list
        // that RemoveAll changes, and the reply needs them afterwards.
        var ids = gone.Select(letter => letter.Id).ToList();
        Mail.LettersOf(role).RemoveAll(letter => ids.Contains(letter.Id));
        return new() { IdList = { ids } };
    }

    [Command]
    public static Down.GetMailAccessoryAll TakeAll(Up.GetMailAccessoryAll request, Role role)
    {
        // The list is fixed before goods are taken: TakeFrom sets Taken, so a query run again for
        // the reply would find no waiting letters and return no ids.
        var waiting = InTab(role, request.Tab).Where(letter => letter.AccessoryStatus == Letter.Waiting).ToList();
        waiting.ForEach(letter => TakeFrom(role, letter));
        return new() { IdList = { waiting.Select(letter => letter.Id) } };
    }

    private static void TakeFrom(Role role, Letter letter)
    {
        // The letter is marked only after Gain returns, so if that throws, these marks are not
        // set.
        role.Gain(letter.Attachments.Select(entry => new Amount((cfg.ItemTypeEnum)entry.Type, entry.Id, entry.Num)));
        letter.Status = Letter.Read;
        letter.AccessoryStatus = Letter.Taken;
    }

    /// <summary>
    /// An expired letter is refused like an unknown id, since LettersOf has just removed it.
    /// </summary>
    private static Letter Find(Role role, ulong id) =>
        Mail.LettersOf(role).Find(letter => letter.Id == id) ?? throw new Refusal(MailStatus.NoSuchMail);

    private static IEnumerable<Letter> InTab(Role role, int tab)
    {
        Refusal.Unless(tab is Mail.SystemTab or Mail.MessageTab, MailStatus.NoSuchTab);
        return Mail.LettersOf(role).Where(letter => letter.Tab == tab);
    }
}
