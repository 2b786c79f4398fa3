namespace module.story;

/// <summary>
/// A button of the tracker's compass: a story task that can be finished where the fleet lies. An anchor that swings
/// for a task of dropping anchor, the item's picture for a hand-in.
/// </summary>
public sealed class TaskForMainWindowForChapterCompass : UIGroupItem
{
    private const float SwingDegrees = 10;
    private const float SwingSeconds = 0.5f;

    private Node anchorGo = null!;
    private Self_Image itemFace = null!;

    public override void InitFace()
    {
        var cell = transformList[0];
        _ = new XButton(cell.Child(0), null, Click);
        anchorGo = cell.Child(1);
        itemFace = cell.Child(2).Require<Self_Image>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var task = (cfg.ScriptTask)p;
        anchorGo.SetActive(task.Type == ScriptTaskType.anchor);
        itemFace.Node.SetActive(task.Type == ScriptTaskType.itemAtPlace);
        anchorGo.KillTweens();
        if (task.Type == ScriptTaskType.anchor)
            Swing();
        else if (task.Type == ScriptTaskType.itemAtPlace && ItemData.GetItemById(task.Param2) is { } item)
            AABUtils.ShowRes(itemFace, item.Icon);
    }

    public override void Close()
    {
        anchorGo.KillTweens();
        base.Close();
    }

    /// <summary>From -10 to +10 degrees about the view axis and back, without end.</summary>
    private void Swing()
    {
        anchorGo.LocalEulerAngles = new Vector3(0, 0, -SwingDegrees);
        anchorGo.TweenLocalEulerAngles(new Vector3(0, 0, SwingDegrees), SwingSeconds)
            .Eased(Ease.InQuad)
            .Looped(Tween.Forever, yoyo: true);
    }
}
