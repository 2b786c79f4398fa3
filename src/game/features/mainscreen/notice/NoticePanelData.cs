namespace module.main;

public sealed class NoticePanelData : PanelData
{
    /// <summary>The posts of this opening; set by <see cref="NoticePanel.Show"/>.</summary>
    public NoticeModel? pm;

    /// <summary>The board of the game's posts; otherwise the notices that came with the version data.</summary>
    public bool isGameNotice;

    /// <summary>Says so when there is no notice to show.</summary>
    public bool needShowAlert;
}
