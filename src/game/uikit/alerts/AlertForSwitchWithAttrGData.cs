namespace module.ui;

/// <summary>What an <see cref="AlertForSwitchWithAttrG"/> says and does.</summary>
public class AlertForSwitchWithAttrGData(string theDes, string? theTitle = null) : AlertForSwitchData(theDes, theTitle)
{
    /// <summary>The attributes that are about to be gained, a line each.</summary>
    public List<string> attrStr = [];
}
