namespace module.signin;

/// <summary>The two actions that the <see cref="AlertForSignOutPanel"/> offers.</summary>
public sealed class AlertForSignOutPanelData : PanelData
{
    public Action? signOut;
    public Action? revoke;
}
