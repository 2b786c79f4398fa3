namespace module.ui;

/// <summary>Which of a fleet's two strengths a number measures.</summary>
public enum PowerType
{
    NULL = 0,
    FIGHT_POWER = 1,

    /// <summary>Trade power.</summary>
    TRIDE_POWER = 2,
}
