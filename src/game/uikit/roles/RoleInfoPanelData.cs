namespace module.ui;

/// <summary>The player whom a <see cref="RoleInfoPanel"/> shows.</summary>
public class RoleInfoPanelData : PanelData
{
    public Down.UserInfo userInfo = null!;
}
