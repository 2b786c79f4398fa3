/*
 * Fills the mail pane from a list row and turns its two buttons into requests to the mail proxy.
 * ShowData keeps the row it is given, and both click handlers work from that row, so they do
 * nothing before the first call. Taking attachments leads back here: the proxy updates the row,
 * its refresh event reaches MailUI, and that calls ShowData again.
 */
namespace module.main;

/// <summary>The mail that is read: title and date, sender, body, attachments, and its two buttons.</summary>
public sealed class MailContent : UIElement
{
    private const string DateSize = "28";

    public TabGroupForLongData? data;
    public UIGroup<MailAccItem> accGroup;
    public Self_Txt_UI content_Title;
    public Self_Txt_UI sendPeopleTxt;
    public Self_Txt_UI content_Des;
    public Self_Txt_UI getAccDoneTxt;
    public XButton getAwardBtn;
    public XButton deleteBtn;

    private readonly Node accList;

    public MailContent(Node t)
        : base(t)
    {
        accList = t.Need("iconList");
        accGroup = new UIGroup<MailAccItem>(t.Need("iconList/view/content"), new UIGroupLayout { spX = 160 });
        deleteBtn = new XButton(t.Need("deleteBtn"), C.c("删除邮件"), ClickDel);
        deleteBtn.SetSoundType(SoundType.SFX_删除邮件);
        getAwardBtn = new XButton(t.Need("getAwardBtn"), C.c("领取"), ClickGetAcc, t.Need("getAwardBtnTxt"));
        getAwardBtn.SetSoundType(SoundType.SFX_领取附件);
        content_Title = EngineUtils.GetChild<Self_Txt_UI>(t, "titleTxt");
        sendPeopleTxt = EngineUtils.GetChild<Self_Txt_UI>(t, "sendPeopleTxt");
        content_Des = EngineUtils.GetChild<Self_Txt_UI>(t, "desContent/view/content/desTxt");
        getAccDoneTxt = EngineUtils.GetChild<Self_Txt_UI>(t, "getAccDoneTxt");
        getAccDoneTxt.Text = C.c("已领取");
    }

    public void ShowData(TabGroupForLongData row)
    {
        // The row is kept rather than the mail, because the proxy puts the record of a reply into
        // row.data.
        data = row;
        var mail = (Down.MailInfo)row.data!;
        content_Des.Text = MailData.GetDes(mail);
        var date = Proxies.date.ConvertToYYYY_MM_DD_HHMMSS(mail.Create * 1000);
        content_Title.Text = $"<i>{mail.Title}</i>\r\n<size={DateSize}>{date}</size>";
        sendPeopleTxt.Text = string.IsNullOrEmpty(mail.Send) ? "" : C.c("发件人：") + mail.Send;
        // Status 1 means that attachments wait and 2 that they have been taken; at 0 neither the
        // button nor the label shows.
        getAwardBtn.SetActive(mail.AccessoryStatus == 1);
        getAccDoneTxt.Node.SetActive(mail.AccessoryStatus == 2);
        accList.SetActive(mail.Extra.Count > 0);
        if (mail.Extra.Count > 0)
        {
            accGroup.SetData(mail.Extra);
            // Runs after SetData has handed out the attachments; a cell with null data has nothing
            // to grey and is passed over.
            foreach (var cell in accGroup.itemList.OfType<MailAccItem>().Where(cell => cell.data is not null))
                cell.ShowG(mail.AccessoryStatus == 2);
        }

        SetActive(true);
    }

    private void ClickGetAcc()
    {
        if (data is not null)
            Proxies.mail.GetMailAccessory(data);
    }

    private void ClickDel()
    {
        if (data?.data is not Down.MailInfo mail)
            return;

        // While attachments wait, the player gets a warning and no delete request is sent.
        if (mail.AccessoryStatus == 1)
            AlertUtil.ShowWarm(20803);
        else
            Proxies.mail.DeleteMail(mail);
    }
}
