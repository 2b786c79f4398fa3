namespace module.ui;

/// <summary>What an <see cref="AlertForHint"/> says and does.</summary>
public class AlertForHintData(string theDes, string? theTitle = null) : AlertUIData(theDes, theTitle)
{
    /// <summary>The small print under the message.</summary>
    public string hintDes = "";
}
