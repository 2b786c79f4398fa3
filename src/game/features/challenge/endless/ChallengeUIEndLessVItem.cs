/*
 * Fills a card from a ChallengeUIEndLessVItemData, whose IsOpen decides between the open and the
 * locked look. InitFace finds the nodes and must run before Show, which writes to them.
 * ChallengeUIEndLessV calls Show again on the same card once its reward is taken, so Show sets
 * both looks in full. Presses go back to that view through the callbacks it gave the list.
 */
namespace module.challenge;

/// <summary>
/// One route card. An open route shows its description and progress in colour; a locked one is grey, its name wears
/// the lock look, and it lists its conditions, each marked met or not.
/// </summary>
public sealed class ChallengeUIEndLessVItem : UIGroupItem
{
    private const int SymbolMet = 2;
    private const int SymbolNotMet = 3;

    private Image bgImg = null!;
    private XButton getBtn = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI processTxt = null!;
    private Self_Txt_UI lockTxt = null!;
    private LabelLook lockLook = null!;
    private Node lockGo = null!;

    /// <summary>The conditions of a locked route, a line each, with a met or not-met mark.</summary>
    public static string LockTextOf(ChallengeUIEndLessVItemData card)
    {
        var route = card.plot;
        var text = "";
        if (route.Pre > 0)
            text += C.c("通关") + EndlessData.FindEndlessTypeById(route.Pre)?.Name + Mark(card.isPassPreEndless);

        // A break comes just where text already stands, so a route with Pre 0 does not begin with
        // an empty line.
        if (text.Length > 0)
            text += "\r\n";

        if (route.Shipstage > 0)
            text += string.Format(C.c("造出{0}阶船"), route.Shipstage) + Mark(card.isPassShipStage);

        if (text.Length > 0)
            text += "\r\n";

        if (route.Tradelevel > 0)
            text += string.Format(C.c("贸易等级达到{0}级"), route.Tradelevel) + Mark(card.isPassTradeLv);

        return text;
    }

    private static string Mark(int isPassed) => TextStyleUtil.GetSymbolSprite(isPassed == 1 ? SymbolMet : SymbolNotMet);

    public override void InitFace()
    {
        var root = transformList[0];
        bgImg = root.Require<Image>();
        root.Require<Button>().Clicked += Click;
        // Index 1 is the second callback of the list, ClickGetAward in ChallengeUIEndLessV, so the
        // order there matters. A shorter list yields null and the press does nothing.
        getBtn = new XButton(root.Child(0), null, () => callList?.ElementAtOrDefault(1)?.Invoke(this));
        getBtn.SetSoundClick2();
        var texts = root.Child(1);
        nameTxt = texts.GetSelf_Txt_UIByChildIndex(0);
        desTxt = texts.GetSelf_Txt_UIByChildIndex(1);
        processTxt = texts.GetSelf_Txt_UIByChildIndex(2);
        lockTxt = texts.GetSelf_Txt_UIByChildIndex(3);
        lockLook = nameTxt.Node.Require<LabelLook>();
        lockGo = root.Child(2);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var card = (ChallengeUIEndLessVItemData)p;
        var isOpen = card.IsOpen;
        nameTxt.Text = card.plot.Name;
        // The text that is not written keeps its old value, which is why its node is hidden below.
        if (isOpen)
            desTxt.Text = card.plot.Des;
        else
            lockTxt.Text = LockTextOf(card);

        lockGo.SetActive(!isOpen);
        lockTxt.Node.SetActive(!isOpen);
        desTxt.Node.SetActive(isOpen);
        processTxt.Node.SetActive(isOpen);
        // Collected and NoReward both hide the button, and so does a locked route with a reward
        // waiting.
        getBtn.SetActive(isOpen && card.getAwardStatus == ChallengeUIEndLessVItemData.Collectable);
        processTxt.Text = C.c("进度：") + card.curProcess + "/" + card.plot.Barriernum;
        ImageStyleUtil.SetGray(bgImg, !isOpen);
        nameTxt.UsesGradient = isOpen;
        lockLook.Wear(!isOpen);
    }
}
