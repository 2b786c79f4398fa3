namespace module.ui;

/// <summary>The help of a feature: one text of the help table, and perhaps a second after it.</summary>
public class InfoDesPanelData(InfoContentType id1, InfoContentType id2 = 0) : PanelData
{
    public InfoContentType id1 = id1;

    /// <summary>0 for none.</summary>
    public InfoContentType id2 = id2;
}
