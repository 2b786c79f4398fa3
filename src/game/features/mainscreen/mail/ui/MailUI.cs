/*
 * Runs the mailbox window on the mail proxy's store, which Show has refilled before the panel is
 * created. OnLive selects the first tab, SelectTab builds its rows from the stored list, and a
 * clicked row asks the proxy to read its mail. The buttons alter no mail themselves: replies
 * change the store and come back as events, one for a single row and one for the whole list, and
 * both handlers recount the red dots.
 */
namespace module.main;

/// <summary>
/// The mailbox: a tab of system mail and one of messages, the list of the chosen tab, and the mail that is read, with
/// its attachments. Every opening fetches the mailbox anew.
/// </summary>
public sealed class MailUI : ScenePanel
{
    private const int SystemTab = 1;

    public MailUIData data = null!;
    public TabGroupPro<TabGroupItemRed> tabG = null!;
    public XButton getAllAwardBtn = null!;
    public XButton deleteAllBtn = null!;
    public Self_Txt_UI mailNumTxt = null!;
    public Self_Txt_UI noMailTxt = null!;
    public MailContent contentG = null!;
    public TabGroupForLong<MailGroupItem> mailG = null!;

    /// <summary>
    /// The group counts tabs from 0 and the store from 1, so index 1, the messages, gives tab 2.
    /// </summary>
    private int SelectedTab => tabG.GetSelectedIdx() + SystemTab;

    /// <summary>Opens once the mailbox has come; a refused fetch opens nothing.</summary>
    public static void Show(MailUIData data) => Proxies.mail.OpenMail(() =>
    {
        data.resName = nameof(MailUI);
        InitPanel<MailUI>(data);
    });

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (MailUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("邮件"));
        contentG = new MailContent(Find("contentG"));
        getAllAwardBtn = new XButton(Find("getAllBtn"), C.c("一键领取"), ClickGetAll);
        getAllAwardBtn.SetSoundType(SoundType.SFX_领取附件);
        deleteAllBtn = new XButton(Find("deleteAllBtn"), C.c("删除已读"), ClickDeleteAll);
        deleteAllBtn.SetSoundType(SoundType.SFX_删除邮件);
        tabG = new TabGroupPro<TabGroupItemRed>(
            Find("tabG/view/content"), new TabUIGroupLayout { spY = -90, columnNum = 1 }, SelectTab, SoundType.SFX_点击标签1);
        mailNumTxt = GetChild<Self_Txt_UI>("mailNumTxt");
        noMailTxt = GetChild<Self_Txt_UI>("noMailHintTxt");
        noMailTxt.Text = C.c("尚无邮件");
        var rows = new UIGroupLayout { spY = -132, columnNum = 1, limitNum = 10 };
        mailG = new TabGroupForLong<MailGroupItem>(Find("contentTabG"), rows, ClickMail, sound: SoundType.SFX_点击标签1);
    }

    protected override void OnLive()
    {
        // Listening starts before the first tab is selected, since the mail pane is filled only
        // when a read reply arrives as an event.
        Proxies.mail.AddEventListener(MailEvent.EVENT_REFRESH_ITEM, RefreshItem);
        Proxies.mail.AddEventListener(MailEvent.EVENT_REFRESHLIST, RefreshList);
        noMailTxt.Node.SetActive(false);
        contentG.SetActive(false);
        tabG.SetData([C.c("系统"), C.c("消息")]);
        tabG.Select(0, must: true);
        tabG.SetBtnSound(SoundType.SFX_点击标签2);
        SetRed();
        SetVisible(true);
    }

    protected override void OnDead()
    {
        Proxies.mail.RemoveEventListener(MailEvent.EVENT_REFRESH_ITEM, RefreshItem);
        Proxies.mail.RemoveEventListener(MailEvent.EVENT_REFRESHLIST, RefreshList);
        SetVisible(false);
    }

    private void SelectTab(int index)
    {
        var tab = index + SystemTab;
        var mails = Proxies.mail.GetMailList(tab);
        // Sorts the stored list itself, most time left first: 50, 300, 120 becomes 300, 120, 50.
        // The rows made next follow that order.
        mails.Sort((first, second) => second.Lefttime.CompareTo(first.Lefttime));
        mailG.SetData(mails.Select((mail, i) => new TabGroupForLongData(i) { data = mail }).ToList());
        mailNumTxt.Text = C.c("邮件数：") + mails.Count + "/" + VarData.GetMailSaveMaxNum;
        if (mails.Count > 0)
        {
            mailG.Select(0, must: true);
            mailG.LookAtFirst();
        }

        noMailTxt.Node.SetActive(mails.Count == 0);
        contentG.SetActive(mails.Count > 0);
    }

    private void ClickMail(TabGroupForLongData row) => Proxies.mail.ReadMail(row);

    /// <summary>
    /// The proxy has already put the current record into the row, so the list and the mail pane are
    /// only redrawn from it.
    /// </summary>
    private void RefreshItem(Event e)
    {
        var row = ((MailEvent)e).mailData!;
        mailG.UpdateItemList();
        contentG.ShowData(row);
        SetRed();
    }

    private void RefreshList(Event e)
    {
        SetRed();
        // Builds the rows again from the store, because mails may have been removed; the selection
        // returns to the first row, whichever mail was open.
        SelectTab(tabG.GetSelectedIdx());
    }

    /// <summary>
    /// Gives each tab its own count and the main screen one flag for both: 3 system mails and 0
    /// messages to look at give 3, 0 and a flag of 1. It reads the tab cells, so tabG.SetData has
    /// to come first.
    /// </summary>
    private void SetRed()
    {
        var any = false;
        for (var i = 0; i < tabG.itemList.Count; i++)
        {
            if (tabG.itemList[i] is not TabGroupItemRed { data: not null } cell)
                continue;

            var count = Proxies.mail.GetMailList(i + SystemTab).Count(NeedsLook);
            cell.SetRed(count);
            any |= count > 0;
        }

        Proxies.red.ToMainRedUpdate(FuncType.邮件, any ? 1 : 0);
    }

    /// <summary>
    /// A mail that has been read still counts while its attachments wait.
    /// </summary>
    private static bool NeedsLook(Down.MailInfo mail) => mail.Status == 0 || mail.AccessoryStatus == 1;

    private void ClickGetAll()
    {
        var tab = SelectedTab;
        // The server is asked only if some mail of the tab has attachments waiting; otherwise a
        // warning is shown.
        if (Proxies.mail.GetMailList(tab).Exists(mail => mail.AccessoryStatus == 1))
            Proxies.mail.GetMailAccessoryAll(tab);
        else
            AlertUtil.ShowWarm(20801);
    }

    private void ClickDeleteAll()
    {
        // The tab is fixed before the question is asked, so the confirmed deletion goes to the tab
        // that was checked. One read mail with attachment status 0 or 2 is enough to ask; unread
        // mails and those with attachments waiting don't count.
        var tab = SelectedTab;
        if (!Proxies.mail.GetMailList(tab).Exists(mail => mail.Status == 1 && mail.AccessoryStatus != 1))
        {
            AlertUtil.ShowWarm(20802);
            return;
        }

        AlertUI.Show(new AlertUIData(C.c("是否删除已读且无附件可领取的邮件"))
        {
            isCenter = true,
            okAction = () => Proxies.mail.DeleteMailAll(tab),
        });
    }
}
