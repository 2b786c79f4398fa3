/*
 * Types out a narration line on a label and keeps in isWordCompleteShow whether its text is
 * complete. SetData clears the flag and starts the typing; the typer's callback, WordShowDone,
 * sets it again and brings up a pulsing hint. Each rebuild of the label runs FadeOldLines over its
 * characters.
 */
namespace module.story;

/// <summary>The full-screen narration of a dialogue: the text alone, typed out, with the older lines faded.</summary>
public sealed class DialogueBaoMuV : UIElement
{
    private const int WordSpeed = 20;
    private const float OldLineAlpha = 25 / 255f;
    private const float HintAlpha = 0.3f;
    private const float HintSeconds = 1;

    public readonly AutoTextShow txt;
    public readonly Self_Txt_UI hintTxt;
    public bool isWordCompleteShow;

    private readonly Label label;
    private Tween? hintFade;

    public DialogueBaoMuV(Node t)
        : base(t)
    {
        var textNode = Find("mask/content")!.Child(0);
        label = textNode.Require<Label>();
        txt = textNode.GetOrAdd<AutoTextShow>();
        txt.Init();
        txt.SetConfig(WordSpeed, WordShowDone, null);
        hintTxt = GetChild<Self_Txt_UI>("hintTxt");
        label.Rebuilt += FadeOldLines;
    }

    public void SetData(cfg.Talk line)
    {
        isWordCompleteShow = false;
        txt.StartAni(line.Words);
        UpdateHint();
        SetActive(true);
    }

    /// <summary>Shows the rest of the line at once.</summary>
    public void ShowAll(cfg.Talk line) => txt.ShowAll(line.Words);

    public override void Close()
    {
        txt.StopAni();
        // Set on closing too, so a closed narration does not count as still typing.
        isWordCompleteShow = true;
        StopHint();
        SetActive(false);
    }

    private void WordShowDone()
    {
        isWordCompleteShow = true;
        UpdateHint();
    }

    private void UpdateHint()
    {
        // The old tween loops without end, so it is killed first; otherwise it would go on
        // changing the alpha beside a new one.
        StopHint();
        hintTxt.Node.SetActive(isWordCompleteShow);
        if (!isWordCompleteShow)
            return;

        hintTxt.Alpha = 0;
        hintFade = hintTxt.TweenAlpha(HintAlpha, HintSeconds).Looped(Tween.Forever, yoyo: true);
    }

    private void StopHint()
    {
        hintFade?.Kill();
        hintFade = null;
    }

    /// <summary>Only the newest line is bright.</summary>
    private void FadeOldLines()
    {
        var lastLine = label.LineCount - 1;
        for (var i = 0; i < label.CharacterCount; i++)
        {
            var character = label.CharacterAt(i);
            if (character.IsVisible)
                label.SetCharacterAlpha(i, character.Line < lastLine ? OldLineAlpha : 1);
        }
    }
}
