namespace module.signin;

/// <summary>What the <see cref="RevokeConditionPanel"/> is opened with.</summary>
public sealed class RevokeConditionPanelData : PanelData
{
    /// <summary>The agreement has been accepted.</summary>
    public Action? done;
}
