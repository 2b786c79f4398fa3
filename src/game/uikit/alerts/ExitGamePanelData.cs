namespace module.ui;

/// <summary>What an <see cref="ExitGamePanel"/> is opened with.</summary>
public class ExitGamePanelData : PanelData;
