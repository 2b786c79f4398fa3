/*
 * Shows a consent panel with two document links, an agree button and a refuse button. Init loads
 * it unless one is alive, and InitAwake finds the controls that InitStart fills with text. A link
 * goes through LinkCall to GetUrl, which notes the page in openToggle before the browser opens it;
 * WebDealDone reads that note to set the matching flag in ProxiesAot.localData. Agreeing runs the
 * stored callback and destroys the panel, while refusing clears both flags and quits.
 */
namespace aot.launcher;

/// <summary>Asks the player to accept the user agreement and the privacy policy. Refusing quits.</summary>
public sealed class PrivacyAuthorityUI : UIWapper
{
    public const string privacyAuthorityUI = "PrivacyAuthorityUI";

    private const string LinkColor = "#0066FF";
    private const int ProtocolLink = 0;
    private const int PrivacyLink = 1;
    private const int ProtocolOpened = 1;
    private const int PrivacyOpened = 2;

    private const string Explanation =
        "我们非常重视您的个人信息和隐私保护，为了更好地保护您的个人权益，在您使用前，请务必仔细阅读我们的《用户协议》、《隐私政策》。"
        + "在您同意APP隐私政策后我们将进行集成SDK的初始化工作,会收集您的IMEI、IMSI、android_id、设备型号、设备品牌、系统版本和应用列表,"
        + "以保障APP正常数据统计和安全风控。";

    public static PrivacyAuthorityUI? instance;

    private Action? done;
    private Self_Txt_UI titleTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI des2Txt = null!;
    private XButton agreeBtn = null!;

    /// <summary>The page that was opened last; 0 before any.</summary>
    private int openToggle;

    /// <param name="action">Called when the player agrees.</param>
    public static void Init(Action? action)
    {
        // A panel that is still up keeps the callback it was opened with; the new action is not
        // stored.
        if (instance.IsAlive())
        {
            instance.Node.Name = privacyAuthorityUI;
            return;
        }

        InitUI<PrivacyAuthorityUI>(privacyAuthorityUI, uiCanvas, LayerDistance.Lv1, screen =>
        {
            instance = screen;
            screen.done = action;
            screen.Node.Name = privacyAuthorityUI;
        });
    }

    public void ClickProtocol() => LinkCall(ProtocolLink);

    public void ClickPrivacy() => LinkCall(PrivacyLink);

    public void OpenWebContent(string url) => URLBrowser.OpenURL(url);

    public void OnProtocolChange(bool isOn) => ProxiesAot.localData.allowProtocol = isOn;

    public void OnPrivacyChange(bool isOn) => ProxiesAot.localData.allowSecurity = isOn;

    /// <summary>Counts the page that was opened last as accepted.</summary>
    public void WebDealDone(bool isAgree)
    {
        if (openToggle == PrivacyOpened)
            OnPrivacyChange(true);
        else if (openToggle == ProtocolOpened)
            OnProtocolChange(true);
    }

    /// <summary>The agreement is reached through its link, so there is nothing to do.</summary>
    public void ToUserAgreement()
    {
    }

    public void ClosePanel()
    {
        agreeBtn.Clear();
        Node.Destroy();
        // Forgetting the destroyed panel lets the next Init load a new one.
        instance = null;
    }

    protected override void InitAwake()
    {
        agreeBtn = new XButton(Find("agreeBtn"), C.c("同意并继续"), ClickOk);
        _ = new XButton(Find("noBtn"), C.c("拒绝"), ClickNo);
        titleTxt = GetChild<Self_Txt_UI>("bg/titleTxt");
        desTxt = GetChild<Self_Txt_UI>("content");
        des2Txt = GetChild<Self_Txt_UI>("des");
        des2Txt.UseLink(LinkCall);
    }

    protected override void InitStart()
    {
        titleTxt.Text = C.c("隐私保护提示");
        desTxt.Text = TextStyleUtil.首行缩进2 + Explanation;
        des2Txt.Text = string.Format(
            "点击查看{0}、{1}", TextStyleUtil.SetLink("《用户协议》", LinkColor), TextStyleUtil.SetLink("《隐私政策》", LinkColor));
    }

    private void LinkCall(int idx) => OpenWebContent(GetUrl(idx));

    private string GetUrl(int idx)
    {
        // The page is recorded here as a side effect, because WebDealDone is not told which one it
        // concerns. Index 0 gives 1 and the agreement's address; any other index gives 2 and the
        // privacy policy's.
        openToggle = idx == ProtocolLink ? ProtocolOpened : PrivacyOpened;
        return idx == ProtocolLink ? URLData.URL_Protocol : URLData.URL_Privacy;
    }

    private void ClickOk()
    {
        // The callback runs while the panel is still up, so an Init called from inside it returns
        // early, and if it throws, the panel stays.
        done?.Invoke();
        ClosePanel();
    }

    private void ClickNo()
    {
        // WebDealDone may have set either flag earlier, so both are taken back before quitting.
        OnPrivacyChange(false);
        OnProtocolChange(false);
        QuitHelp.Quit();
    }
}
