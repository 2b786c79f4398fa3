namespace module.story;

/// <summary>One reward box of the activity bar, placed along it by its points, which are written under it.</summary>
public sealed class TaskUIBoxItem : XButtonGroupItem
{
    /// <summary>The length of the bar along which the boxes stand.</summary>
    public const float BarLength = 1500;

    private const float LabelDrop = -40;

    public override void Show(object p)
    {
        data = p;
        var entry = (Down.IdNum)p;
        var box = TaskData.GetLoopTaskScoreReward(entry.Id);
        btn.SetBtnLabel(box.Scores.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetBtnStatus(entry.Num);
        var x = PlaceOf(box.Scores, TaskData.GetLoopTaskRewardMaxScore(box.Belong));
        btn.node.LocalPosition = new Vector3(x, 0, 0);
        btn.btnTxt?.Node.LocalPosition = new Vector3(x, LabelDrop, 0);
        btn.soundType = SoundType.SFX_点击按钮2;
    }

    public override void ShowUpdate(object p)
    {
        data = p;
        SetBtnStatus(((Down.IdNum)p).Num);
    }

    /// <summary>Where along the bar a box of some points stands, of a list whose last box needs the most.</summary>
    public static float PlaceOf(int scores, int maxScores) => maxScores > 0 ? (float)scores / maxScores * BarLength : 0;

    /// <summary>The glow marks a box that waits to be opened; the picture tells shut, ready and open apart.</summary>
    public void SetBtnStatus(int status)
    {
        btn.node.Child(0).SetActive(status == ClaimState.Claimable);
        var picture = status switch
        {
            ClaimState.NotEarned => "宝箱",
            ClaimState.Claimable => "宝箱1_3",
            ClaimState.Claimed => "宝箱2_3",
            _ => null,
        };
        if (picture is not null)
            btn.SetBtnImg(UIResData.MainUIAltas, picture);
    }
}
