namespace managers;

/// <summary>
/// The player's mailbox as far as it has been fetched: it is fetched whole when the mail window opens, and changed
/// after that only by the replies to the window's requests.
/// </summary>
public sealed class MailProxy : Model
{
    /// <summary>The mails of each tab, 1 system and 2 messages, in the server's order until the window sorts them.</summary>
    public Dictionary<int, List<Down.MailInfo>> mailDic = [];

    public void Init() => mailDic = [];

    /// <summary>The stored list of a tab, or a new empty one that is not stored.</summary>
    public List<Down.MailInfo> GetMailList(int tab) => mailDic.GetValueOrDefault(tab) ?? [];

    public Down.MailInfo? GetMail(ulong id) =>
        mailDic.Values.Select(list => list.Find(mail => mail.Id == id)).FirstOrDefault(mail => mail is not null);

    public void OpenMail(Action? done) => conn.Request<Down.OpenMail>(CMD.OpenMail, new Up.OpenMail(), reply =>
    {
        UpdateMailList(reply.List);
        done?.Invoke();
    });

    public void ReadMail(TabGroupForLongData row) =>
        conn.Request<Down.ReadMail>(CMD.ReadMail, new Up.ReadMail { Id = MailOf(row).Id }, reply =>
        {
            FillMail(reply.Mail);
            UpdateMail(reply.Mail);
            row.data = reply.Mail;
            DispatchEvent(new MailEvent(MailEvent.EVENT_REFRESH_ITEM) { mailData = row });
        });

    public void DeleteMail(Down.MailInfo mail) =>
        conn.Request<Down.DeleteMail>(CMD.DeleteMail, new Up.DeleteMail { Id = mail.Id }, reply =>
        {
            RemoveIdList([reply.Id]);
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
            DispatchEvent(new MailEvent(MailEvent.EVENT_REFRESHLIST));
            AlertUtil.ShowHint(C.c("邮件删除成功"));
        });

    /// <summary>
    /// Takes the attachments of one mail. A reply about a mail that is not stored (one that came after the mailbox was
    /// fetched) still brings its gains; only the mail's own change is skipped.
    /// </summary>
    public void GetMailAccessory(TabGroupForLongData row) =>
        conn.Request<Down.GetMailAccessory>(CMD.GetMailAccessory, new Up.GetMailAccessory { Id = MailOf(row).Id }, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            if (GetMail(reply.Id) is { } mail)
            {
                mail.Status = reply.Status;
                mail.AccessoryStatus = reply.AccessoryStatus;
                row.data = mail;
                DispatchEvent(new MailEvent(MailEvent.EVENT_REFRESH_ITEM) { mailData = row });
            }

            AlertUtil.ShowHint(C.c("附件领取成功"));
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("领取成功") });
        });

    public void DeleteMailAll(int tab) =>
        conn.Request<Down.DeleteMailAll>(CMD.DeleteMailAll, new Up.DeleteMailAll { Tab = tab }, reply =>
        {
            RemoveIdList([.. reply.IdList]);
            DispatchEvent(new MailEvent(MailEvent.EVENT_REFRESHLIST));
            if (reply.IdList.Count > 0)
                AlertUtil.ShowHint(C.c("邮件删除成功"));
        });

    /// <summary>Takes the attachments of a tab. Ids of mails that are not stored are passed over.</summary>
    public void GetMailAccessoryAll(int tab) =>
        conn.Request<Down.GetMailAccessoryAll>(CMD.GetMailAccessoryAll, new Up.GetMailAccessoryAll { Tab = tab }, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            foreach (var id in reply.IdList)
            {
                if (GetMail(id) is not { } mail)
                    continue;

                mail.Status = 1;
                if (mail.AccessoryStatus == 1)
                    mail.AccessoryStatus = 2;
            }

            DispatchEvent(new MailEvent(MailEvent.EVENT_REFRESHLIST));
            if (reply.IdList.Count > 0)
                AlertUtil.ShowHint(C.c("附件领取成功"));

            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("领取成功") });
        });

    /// <summary>Replaces the whole store with a full list.</summary>
    public void UpdateMailList(IEnumerable<Down.MailInfo> list)
    {
        mailDic = [];
        foreach (var mail in list)
        {
            FillMail(mail);
            if (!mailDic.TryGetValue(mail.Tab, out var tab))
                mailDic[mail.Tab] = tab = [];

            tab.Add(mail);
        }
    }

    /// <summary>Puts the title and body of its template into a mail, when it has one that is known.</summary>
    public void FillMail(Down.MailInfo? mail)
    {
        if (mail is null || mail.ConfigId == 0 || MailData.GetMail(mail.ConfigId) is not { } row)
            return;

        mail.Title = row.Title;
        mail.Text = row.Text;
    }

    /// <summary>Puts a new record in place of the stored mail of its id.</summary>
    public void UpdateMail(Down.MailInfo mail)
    {
        foreach (var list in mailDic.Values)
        {
            var index = list.FindIndex(stored => stored.Id == mail.Id);
            if (index >= 0)
                list[index] = mail;
        }
    }

    public void RemoveIdList(List<ulong> ids)
    {
        var removed = 0;
        foreach (var list in mailDic.Values)
        {
            if (removed == ids.Count)
                break;

            foreach (var id in ids)
            {
                var index = list.FindIndex(mail => mail.Id == id);
                if (index < 0)
                    continue;

                list.RemoveAt(index);
                removed++;
            }
        }
    }

    private static Down.MailInfo MailOf(TabGroupForLongData row) => (Down.MailInfo)row.data!;
}
