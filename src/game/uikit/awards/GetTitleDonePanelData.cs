namespace module.ui;

/// <summary>The title that a <see cref="GetTitleDonePanel"/> announces.</summary>
public class GetTitleDonePanelData : PanelData
{
    public int titleId;
}
