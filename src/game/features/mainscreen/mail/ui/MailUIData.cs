namespace module.main;

/// <summary>What the mail window is opened with: nothing of its own.</summary>
public sealed class MailUIData : PanelData;
