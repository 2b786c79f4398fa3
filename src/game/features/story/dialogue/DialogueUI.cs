/*
 * Leads a conversation from its StartLine to its end, one SetData call per line. SetData picks the
 * narration or the chat view by the line's Screen, closes the other and starts a short cooling
 * time. Advance serves the background tap, the automatic step and the name window: it completes
 * the text, then follows Next, or closes the window and runs talkDone. Choose and ClickJumpAll go
 * to SetData directly, with an answer's Jump entry or the EndLine. The timers share one Delay,
 * which is cleared on each new line and when the window dies.
 */
using module.main;

namespace module.story;

/// <summary>
/// Plays one conversation of the config tables line by line, as narration or as a chat between two speakers. A tap
/// anywhere goes on; the last line's tap closes the window and tells the caller.
/// </summary>
public sealed class DialogueUI : Panel
{
    private const float CoolSeconds = 0.1f;
    private const float AutoSeconds = 2;
    private const int Narration = 1;
    private const int AutoOff = 0;
    private const int AutoOn = 1;

    public DialogueUIData data = null!;
    public cfg.TalkList? talkList;
    public cfg.Talk? talkData;
    public long curTaskId;
    public bool isTalkListCompleted;

    /// <summary>The line was set up less than <see cref="CoolSeconds"/> ago, and a tap cannot leave it yet.</summary>
    public bool isCooling;

    private bool _isSetNameTalk;
    private Delay delay = null!;
    /// <summary>
    /// The pending automatic step, kept so that ClickAuto can cancel it alone and leave the cooling
    /// timer running.
    /// </summary>
    private TimeItem? autoAdvance;
    private DialogueChatV chatV = null!;
    private DialogueBaoMuV baomuV = null!;
    private XButton jumpAllBtn = null!;
    private XButton autoBtn = null!;
    private Self_Image autoImg = null!;
    private SpritePickerList autoImgPicker = null!;
    private Self_Image bgImg = null!;

    /// <summary>Dialogues go on by themselves; the choice lasts for the run.</summary>
    public static bool isAutoPlaying => GameTempData.isAutoPlayChat;

    private bool IsNarration => talkData?.Screen == Narration;

    public static void Show(DialogueUIData data)
    {
        data.resName = nameof(DialogueUI);
        InitPanel<DialogueUI>(data);
    }

    /// <summary>Neither the shade nor a close button ends a dialogue.</summary>
    public override void ClickClose()
    {
    }

    protected override void InitData(PanelData panelData) => data = (DialogueUIData)panelData;

    protected override void InitFace()
    {
        delay = new Delay(Node);
        chatV = new DialogueChatV(Find("chatV")) { wordShowDone = ChatShowDone, chooseDone = Choose };
        baomuV = new DialogueBaoMuV(Find("baomuV"));
        var auto = Find("autoPlayBtn");
        autoImg = auto.Child(0).Require<Self_Image>();
        autoImgPicker = autoImg.Node.Require<SpritePickerList>();
        autoBtn = new XButton(auto, null, ClickAuto);
        jumpAllBtn = new XButton(Find("jumpBtn"), C.c("跳过对话"), ClickJumpAll);
        _ = new XButton(Find("bgBtn"), null, Advance) { soundType = null };
        bgImg = GetChild<Self_Image>("bgImg");
    }

    protected override void OnLive()
    {
        // OnDead clears the timer that would end the cooling, so a window closed within 0.1
        // seconds of a new line leaves the flag set.
        isCooling = false;
        ShowAutoState();
        talkList = TaskData.GetTalkListById(data.talkListId);
        if (talkList is null)
        {
            // A window with nothing to say could not be left.
            Log.Error("找不到对话 " + data.talkListId);
            Close();
            return;
        }

        SetData(talkList.StartLine);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        delay.ClearTimeOut();
        chatV.Close();
        baomuV.Close();
        SetVisible(false);
    }

    /// <summary>Shows a line.</summary>
    private void SetData(long id)
    {
        // A step still waiting from the line before would otherwise advance this one.
        delay.ClearTimeOut();
        autoAdvance = null;
        curTaskId = id;
        var line = talkData = TaskData.GetTalkById(id);
        if (line.Pic != "")
        {
            if (bgImg.Sprite?.Name != line.Pic)
                AABUtils.ShowRes(bgImg, line.Pic);

            bgImg.Node.SetActive(true);
        }
        else
        {
            // Only the node is hidden; the sprite stays, so a later line with the same Pic is
            // shown without another load.
            bgImg.Node.SetActive(false);
        }

        _isSetNameTalk = data.talkListId == VarData.GetPlayerName_TalkListId;
        isTalkListCompleted = id == talkList!.EndLine;
        var isChat = line.Screen != Narration;
        jumpAllBtn.SetActive(!isTalkListCompleted && isChat);
        autoBtn.SetActive(!_isSetNameTalk && !isTalkListCompleted && isChat);
        if (!isChat)
        {
            chatV.Close();
            baomuV.SetData(line);
        }
        else
        {
            baomuV.Close();
            chatV.SetData(line, isTalkListCompleted);
        }

        isCooling = true;
        delay.SetTimeOut(() => isCooling = false, CoolSeconds);
    }

    /// <summary>A tap, or the automatic step: completes the text first, then goes on.</summary>
    private void Advance()
    {
        if (talkData is not { } line)
            return;

        // This comes before the cooling test: a tap in the first 0.1 seconds can complete the
        // text, but not leave the line.
        if (IsNarration ? !baomuV.isWordCompleteShow : !chatV.isChatComplete)
        {
            Log.Info("打开全部对话");
            if (IsNarration)
                baomuV.ShowAll(line);
            else
                chatV.ShowAll();

            return;
        }

        // A line with answers ignores the tap; it is left through Choose or the jump button.
        if (!IsNarration && chatV.needChooseBtn)
        {
            Log.Info("打开全部对话");
            return;
        }

        if (isCooling)
            return;

        Log.Info("下一步");
        if (!isTalkListCompleted)
        {
            // A Next of 0 ends the talk here, even on a line that is not the EndLine.
            if (line.Next != 0)
            {
                SetData(line.Next);
                return;
            }

            isTalkListCompleted = true;
        }

        if (!isTalkListCompleted)
            return;

        // Read before Close, so the callback is still at hand whatever closing does to data.
        var done = data.talkDone;
        Close();
        done?.Invoke();
    }

    private void ClickJumpAll()
    {
        if (isCooling)
            return;

        if (_isSetNameTalk)
        {
            SetNameUI.Show(new SetNameUIData { done = Panel.Clear });
            return;
        }

        // The last line is still shown and waits for its own tap, so talkDone runs through Advance
        // as usual.
        if (!isTalkListCompleted && talkList is not null)
            SetData(talkList.EndLine);
    }

    /// <summary>The chat line is fully shown.</summary>
    private void ChatShowDone()
    {
        if (talkData is not { } line)
            return;

        if (line.Id == VarData.GettPlayerName_TalkId)
        {
            // Automatic play stays off for later lines too, and this line gets no automatic step:
            // the name window goes on through Advance.
            GameTempData.isAutoPlayChat = false;
            ShowAutoState();
            SetNameUI.Show(new SetNameUIData { done = Advance });
            return;
        }

        if (chatV.needChooseBtn && chatV.isChatComplete)
        {
            chatV.ShowChoices();
            return;
        }

        // Only the chat view reports here, so narration gets no automatic step; nor does the last
        // line, which waits for a tap.
        if (isAutoPlaying && !isTalkListCompleted)
            autoAdvance = delay.SetTimeOut(Advance, AutoSeconds);
    }

    private void ClickAuto()
    {
        GameTempData.isAutoPlayChat = !GameTempData.isAutoPlayChat;
        delay.RemoveTimeOut(autoAdvance);
        autoAdvance = null;
        // Run by hand so that a line whose text is already complete gets its automatic step now,
        // not only the next line. With automatic play just switched off, it sets no step.
        ChatShowDone();
        ShowAutoState();
    }

    private void ShowAutoState() => autoImgPicker.SetSprite(isAutoPlaying ? AutoOn : AutoOff);

    private void Choose(int index)
    {
        // Answer 1 leads to Jump[1]; an index past the end of Jump is ignored.
        if (talkData is { } line && index < line.Jump.Count)
            SetData(line.Jump[index]);
    }
}
