namespace aot.launcher;

/// <summary>The switches and texts of the real-name check and of the limits for minors.</summary>
public sealed class RealnameItem
{
    public int login_prompt;
    public int pay_limit;
    public int playtime_limit;
    public int realname_prompt;
    public int roleui_tip;
    public int prop_privacy;

    /// <summary>Shown to a player who is not of age.</summary>
    public string tiptext1 = "";

    public string tiptext2 = "";
    public int keep_staynew;
}
