namespace module.captain;

/// <summary>Whether the pop-up of a captain offers to take them off their ship.</summary>
public enum CaptainInfoShowType
{
    NORMAL = 0,
    UNLOAD = 1,
}
