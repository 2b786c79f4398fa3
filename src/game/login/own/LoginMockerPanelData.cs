namespace module.signin;

/// <summary>What the <see cref="LoginMockerPanel"/> is opened with.</summary>
public sealed class LoginMockerPanelData : PanelData
{
    /// <summary>It holds nothing that would need clearing.</summary>
    public void Clear()
    {
    }
}
