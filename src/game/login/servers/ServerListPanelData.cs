namespace module.signin;

/// <summary>What the <see cref="ServerListPanel"/> is opened with.</summary>
public sealed class ServerListPanelData : PanelData
{
    public Action<ServerItem>? selectServer;
}
