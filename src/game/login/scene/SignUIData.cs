namespace module.signin;

/// <summary>What the <see cref="SignUI"/> is opened with.</summary>
public sealed class SignUIData : PanelData
{
    /// <summary>What the start button runs once its checks have passed.</summary>
    public Action? intoGame;
}
