namespace module.main;

/// <summary>What runs once a first name has been accepted.</summary>
public sealed class SetNameUIData : PanelData
{
    public Action? done;
}
