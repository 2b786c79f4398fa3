/*
 * Draws a mode card from the row that RowOf keeps for its type. Show first asks CheckOpen whether
 * the mode's function is unlocked: a locked card gives the reason in red, an open one its usual
 * status line and perhaps a red dot. A new mode needs a row in RowOf and a matching place in
 * ChallengeUI.CardViews.
 */
namespace module.challenge;

/// <summary>One mode card: its picture, grey while the mode is locked, its name, its status line and its red dot.</summary>
public sealed class ChallengeUIChooseItem : UIGroupItem
{
    private Self_Image faceImg = null!;
    private Node redGo = null!;
    private Self_Txt_UI nameTxt = null!;
    private TimerTxt desTxt = null!;

    /// <summary>Name, picture, unlocking function and whether its red dot is on, by card type.</summary>
    public static (string name, string picture, FuncType function, Func<Down.ChallengeUI, bool> isRed) RowOf(ChallengeType type) =>
        type switch
        {
            ChallengeType.无尽航路 => ("无尽航路", "无尽航路入口底图", FuncType.挑战千层关, summary => summary.EndlessReward == 1),
            ChallengeType.排名赛 => ("排名赛", "排名战斗入口底图", FuncType.挑战排名赛, summary => summary.RaceGameAct > 0),
            ChallengeType.公海首领 => ("首领挑战", "公海BOSS入口底图", FuncType.挑战首领挑战, summary => summary.ActivityStatus == 1),
            ChallengeType.迷雾海域 => ("迷雾海域", "迷雾入口底图", FuncType.迷雾海域, summary => summary.MazeAct == WireFlag.On),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public override void InitFace()
    {
        var face = transformList[0];
        faceImg = face.Require<Self_Image>();
        redGo = face.Child(1);
        nameTxt = transformList[1].GetSelf_Txt_UIByChildIndex(0);
        // TimeEnd is handed to the timer text and is also called by Show, so both write the same
        // status line.
        desTxt = new TimerTxt(transformList[1].Child(1), TimeEnd);
        var button = new XButton(face, action: Click);
        button.soundType = SoundType.SFX_点击按钮2;
    }

    public override void Show(object p)
    {
        base.Show(p);
        var card = (ChallengeUIChooseItemData)p;
        // Throws for a type that has no row, such as 标签选择 or a shop.
        var (name, picture, function, isRed) = RowOf(card.chooseType);
        nameTxt.Text = C.c(name);
        AABUtils.ShowRes(faceImg, picture);
        // CheckOpen sets the grey both ways, so it has to run on each Show; a card drawn again
        // after unlocking gets its colour back.
        if (!CheckOpen(function, out var reason))
        {
            SetDesTxt(TextStyleUtil.SetColor(reason, TextStyleUtil.Red_Light));
            // Turned off by hand, because the return below skips the summary's check.
            redGo.SetActive(false);
            return;
        }

        TimeEnd();
        // Without a summary the dot stays off.
        redGo.SetActive(card.data is { } summary && isRed(summary));
    }

    /// <summary>Whether the function is open; a locked one greys the picture.</summary>
    public bool CheckOpen(FuncType function, out string reason)
    {
        (var isOpen, reason) = FunctionLockData.GetFuncLockStatus(function);
        faceImg.UseGray(!isOpen);
        return isOpen;
    }

    public void SetDesTxt(string text) => desTxt.SetTxt(text);

    public void TimeEnd() => SetDesTxt(C.c("可参与"));

    /// <summary>
    /// Ignores its parameter and just stops the status line's timer.
    /// </summary>
    public override void DoSomething(object? param) => desTxt.StopTimer();
}
