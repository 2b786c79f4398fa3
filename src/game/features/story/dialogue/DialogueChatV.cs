/*
 * Shows one chat line: SetData fills both sides through ShowSide, selects the speaker's name and
 * starts the typing, with the choices hidden. When the typer is done, ChatShowDone sets
 * isChatComplete and calls wordShowDone; the owner then decides whether to call ShowChoices. A
 * tapped answer comes back through chooseDone as its index. Portraits and tints are kept per side,
 * index 0 for Npc1 and 1 for Npc2, while the line's Talknpc counts the speaker from 1.
 */
namespace module.story;

/// <summary>A line between two speakers: a portrait on each side, the speaker's name, the typed text and any choices.</summary>
public sealed class DialogueChatV : UIElement
{
    public const string PlayerWord = "{player}";

    private const int WordSpeed = 20;
    private const int Sides = 2;
    private const int PlayerFigure = 1;
    private const float PortraitX = 400;
    private const float PortraitY = 608;
    private const float SlideFrom = 100;
    private const float SlideSeconds = 0.3f;
    private const float ChoiceStep = -100;

    private static readonly Color Speaking = new(1, 1, 1, 1);
    private static readonly Color Silent = new(0.5f, 0.5f, 0.5f, 1);

    public readonly Self_Image[] npcFace = new Self_Image[Sides];
    public readonly Self_Image[] npcState = new Self_Image[Sides];

    /// <summary>The portrait that each side shows now.</summary>
    public readonly string[] faceRes = ["", ""];

    public readonly TabGroupPro<TabGroupItem> nameGroup;
    public readonly AutoTextShow chatTxt;
    public readonly Self_Txt_UI nextHintTxt;
    public readonly UIGroup<DialogueChoiceItem> btns;
    public bool needChooseBtn;
    public bool isChatComplete;
    public Action? wordShowDone;
    public Action<int>? chooseDone;

    /// <summary>
    /// Indexed by side and rewritten by ShowSide for each line, so a picture that finishes loading
    /// late takes the colour of the line shown by then.
    /// </summary>
    private readonly Color[] tints = [Speaking, Speaking];
    private cfg.Talk? line;

    public DialogueChatV(Node t)
        : base(t)
    {
        for (var side = 0; side < Sides; side++)
        {
            var player = Find($"player{side + 1}")!;
            npcFace[side] = player.Require<Self_Image>();
            npcState[side] = player.Child(0).Require<Self_Image>();
        }

        nameGroup = new TabGroupPro<TabGroupItem>(
            Find("nameG")!, new TabUIGroupLayout { useContentSize = false }, null, SoundType.SFX_点击标签1);
        var textNode = Find("chatTxt")!;
        chatTxt = textNode.GetOrAdd<AutoTextShow>();
        chatTxt.Init();
        chatTxt.SetConfig(WordSpeed, ChatShowDone, null);
        nextHintTxt = GetChild<Self_Txt_UI>("nextHintTxt");
        btns = new UIGroup<DialogueChoiceItem>(
            Find("btnG")!, new UIGroupLayout { spY = ChoiceStep, useContentSize = false }, [ClickChoice], null);
    }

    public void SetData(cfg.Talk talk, bool isEnd)
    {
        line = talk;
        needChooseBtn = false;
        isChatComplete = false;
        var names = new string[Sides];
        for (var side = 0; side < Sides; side++)
            names[side] = ShowSide(side, side == 0 ? talk.Npc1 : talk.Npc2, talk);

        // Names are shown as they are written, whatever they hold.
        nameGroup.SetData(names.Select(RichText.Literal).ToArray());
        // Talknpc 2 selects cell 1. A value outside 1 to 2 selects nothing, and both names are
        // then hidden below, because ShowSide gives a name only for the speaker.
        if (talk.Talknpc is >= 1 and <= Sides)
            nameGroup.Select(talk.Talknpc - 1, must: true, backAction: false);

        for (var side = 0; side < Sides; side++)
            nameGroup.itemList[side].SetActive(names[side] != "");

        // The player's name stays plain text, whatever it holds.
        chatTxt.SetReplacement(PlayerWord, Proxies.player.vo.PlayerInfo.Name);
        chatTxt.StartAni(talk.Words);
        needChooseBtn = talk.Chose.Count > 0;
        btns.SetActive(false);
        // A line with answers shows no hint, since a tap cannot leave it.
        nextHintTxt.Node.SetActive(!needChooseBtn);
        nextHintTxt.Text = C.c(isEnd ? "点击任意区域完成对话" : "点击任意区域继续");
        SetActive(true);
    }

    /// <summary>Shows the rest of the line at once.</summary>
    public void ShowAll()
    {
        if (line is not null)
            chatTxt.ShowAll(line.Words);
    }

    /// <summary>Offers the line's answers.</summary>
    public void ShowChoices()
    {
        if (line is null)
            return;

        // A cell's position in Chose is the index that ClickChoice reports, and DialogueUI looks
        // up the next line in Jump by it, so the two lists must keep the same order.
        btns.SetData(line.Chose);
        btns.SetActive(true);
    }

    /// <summary>
    /// Leaves faceRes as it is, so a figure still in its place when the chat opens again does not
    /// slide in anew.
    /// </summary>
    public override void Close()
    {
        chatTxt.StopAni();
        SetActive(false);
    }

    /// <summary>Shows one side's figure, and gives the name that its cell is to show.</summary>
    private string ShowSide(int side, int figure, cfg.Talk talk)
    {
        // 1 is the player, 0 or less is an empty side, and a higher number is looked up as an NPC.
        var (picture, name) = figure switch
        {
            PlayerFigure => (UIResData.GetSexBody(Proxies.player.vo.PlayerInfo.Sex), Proxies.player.vo.PlayerInfo.Name),
            < PlayerFigure => ("", ""),
            _ => NpcOf(figure),
        };

        var face = npcFace[side];
        var speaks = talk.Talknpc != 0 && talk.Talknpc == side + 1;
        tints[side] = speaks ? Speaking : Silent;
        face.Color = tints[side];
        var expression = speaks ? talk.Emot : "";
        if (!speaks)
            name = "";

        // The slide and the load run only when the side changes its picture. An empty side keeps
        // its last entry in faceRes and is only hidden below.
        if (picture != "" && picture != faceRes[side])
        {
            var node = face.Node;
            node.KillTweens();
            // An anchor left of the parent's right edge moves the portrait from x 300 to 400; an
            // anchor at that edge moves it from -300 to -400.
            var toRight = node.Rect.AnchorMin.X < 1 ? 1 : -1;
            node.Rect.AnchoredPosition = new Vector2((PortraitX - SlideFrom) * toRight, PortraitY);
            node.TweenAnchoredPosition(new Vector2(PortraitX * toRight, PortraitY), SlideSeconds);
            // The loader shows the picture in plain colours; the tint of the line in view goes on again after it.
            AABUtils.ShowRes(face, picture).Completed += _ => face.Color = tints[side];
            faceRes[side] = picture;
        }

        if (expression != "")
            AABUtils.ShowResReName(npcState[side], expression);

        npcState[side].Node.SetActive(expression != "");
        face.Node.SetActive(figure > 0);
        return name;
    }

    private static (string picture, string name) NpcOf(int figure)
    {
        var npc = TaskData.GetScriptNpcInfo(figure);
        return (NpcData.GetNpcModel(npc.Modelid).Half, npc.Name);
    }

    private void ChatShowDone()
    {
        // Set before the callback, because DialogueUI tests the flag there before it offers the
        // answers.
        isChatComplete = true;
        wordShowDone?.Invoke();
    }

    private void ClickChoice(UIGroupItem cell)
    {
        if (needChooseBtn)
            chooseDone?.Invoke(cell.idx);
    }
}
