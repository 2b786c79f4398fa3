namespace module.ui;

/// <summary>What a <see cref="ContentPanel"/> says.</summary>
public class ContentPanelData : PanelData
{
    public string title = "";
    public string des = "";
}
