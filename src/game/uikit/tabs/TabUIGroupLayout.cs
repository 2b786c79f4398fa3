namespace framework;

/// <summary>How a bar of tabs is laid out. An upright bar has one column and a negative vertical step.</summary>
public class TabUIGroupLayout : UIGroupLayout;
