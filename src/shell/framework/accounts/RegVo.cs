namespace aot.framework;

/// <summary>The reply to the registration that comes before a game login.</summary>
public sealed class RegVo
{
    /// <summary>The player's role on the chosen server.</summary>
    public string roleid = "";

    public bool exist_player;
}
