namespace module.signin;

/// <summary>What the <see cref="RevokePanel"/> is opened with.</summary>
public sealed class RevokePanelData : PanelData
{
    /// <summary>The final button has been pressed. The argument says whether the channel is to do the deleting.</summary>
    public Action<bool>? revokeDone;
}
