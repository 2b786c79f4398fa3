/*
 * Each time the view goes live, OnLive notes the time, sets the quality effect and fills either
 * the card or the captain's picture, hiding the other. InitFace has to run before that, since it
 * finds the nodes that these steps fill. A tap on the back button ends in callClose, but only once
 * the captain has been up long enough.
 */
namespace module.captain;

/// <summary>
/// Presents a captain who has just been won, or the card that is given for one the player has already. Its data is a
/// <see cref="cfg.Captain"/> or a <see cref="TavernUICaptainGetDoneVData"/>.
/// </summary>
public sealed class TavernUICaptainGetDoneV(string bodyResName, Node host, Action? callClose)
    : ViewPanel(bodyResName, host)
{
    /// <summary>The tap that brought a captain up must not send them away unseen.</summary>
    private const int UnskippableMs = 1000;

    private readonly CaptainBaseItem card = new();
    private Node cardT = null!;
    private Icon cardItemIcon = null!;
    private Self_Image cardItemBg = null!;
    private Self_Txt_UI cardItemTxt = null!;
    private Node captainT = null!;
    private Self_Image face = null!;
    private Self_Image nameBg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Node effectT = null!;

    /// <summary>The server's time when the captain was shown.</summary>
    private long _canBackTime;

    protected override void InitFace()
    {
        _ = new XButton(bodyNode.Need("backBtn"), null, ClickBack);
        bodyNode.SetLanguageText("hintTxt", "点击任意区域关闭");
        effectT = bodyNode.Need("effectT");

        cardT = bodyNode.Need("cardT");
        card.Init(EngineUtils.GetChilds(cardT.Need("captainBaseItem")), null, 0);
        cardItemBg = GetChild<Self_Image>("cardT/bg/bgImg");
        cardItemIcon = new Icon(cardT.Need("captainDebris/icon"));
        cardItemTxt = cardT.GetSelf_Txt_UI("txt");

        captainT = bodyNode.Need("captainT");
        face = GetChild<Self_Image>("captainT/mask/face");
        nameBg = GetChild<Self_Image>("captainT/nameBg");
        nameTxt = captainT.GetSelf_Txt_UI("nameTxt");
    }

    protected override void OnLive()
    {
        _canBackTime = Proxies.date.GetServerNowMS();
        // A bare captain row carries no card flag, so it starts as false and the count below
        // decides.
        var (captain, isCard) = Data is TavernUICaptainGetDoneVData gain
            ? (gain.plot, gain.isCard)
            : ((cfg.Captain)Data!, false);
        SetQualityEffect(captain.Quality);

        // A captain who is not held gives null, and null > 1 is false, so the picture is shown. An
        // ObtainNum of 1 shows the picture too, while 2 shows the card.
        var showsCard = isCard || Proxies.captain.GetCaptainVoByConfigId(captain.Id)?.captain.ObtainNum > 1;
        cardT.SetActive(showsCard);
        captainT.SetActive(!showsCard);
        if (showsCard)
            ShowCard(captain);
        else
            ShowCaptain(captain);

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_获得船长);
    }

    private void ShowCard(cfg.Captain captain)
    {
        card.Show(captain);
        if (captain.Id == VarData.GetPlayerCaptain)
            card.SetNameToNull();

        // This comes first because the next two statements read the quality and the name from
        // iconConfig.
        cardItemIcon.ShowData(captain.Exchange);
        AABUtils.ShowResReName(cardItemBg, QualityUtil.GetCollectBgQualityRes2(cardItemIcon.iconConfig.q));
        cardItemTxt.Text = cardItemIcon.iconConfig.name;
    }

    private void ShowCaptain(cfg.Captain captain)
    {
        face.ShowFace(captain.Half);
        AABUtils.ShowResReName(nameBg, QualityUtil.GetCollectBgQualityRes2(captain.Quality));
        nameTxt.Text = ProcessUtil.GetName(captain, needColor: false);
    }

    private void SetQualityEffect(int quality)
    {
        // Every effect is hidden first, so that one left from an earlier captain does not stay up,
        // even when the new captain gets none.
        foreach (var effect in effectT.Children)
            effect.Hide();

        if (quality < QualityType.Q4_Purple)
            return;

        var name = quality == QualityType.Q4_Purple ? VFXResData.TavernGetheroVFX_Q4 : VFXResData.TavernGetheroVFX_Q5;
        // An instance bears the resource name with "(Clone)" added. One made earlier is shown
        // again, so repeated reveals do not pile up copies.
        if (effectT.Find(name + "(Clone)") is { } made)
            made.Show();
        else
            AABUtils.InstantiateNode(name, effectT);
    }

    private void ClickBack()
    {
        // A tap at 999 ms is ignored and one at 1000 ms closes; the count starts afresh with each
        // OnLive.
        if (Proxies.date.GetServerNowMS() - _canBackTime >= UnskippableMs)
            callClose?.Invoke();
    }
}
