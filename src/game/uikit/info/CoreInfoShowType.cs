namespace module.ui;

/// <summary>Whether the core pop-up only shows, or also offers the buttons of the formation screen.</summary>
public enum CoreInfoShowType
{
    NORMAL = 0,
    OPERATION = 1,
}
