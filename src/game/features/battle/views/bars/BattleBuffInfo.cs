namespace module.battle;

/// <summary>One buff entry handed to a status bar, or one skill stack on it.</summary>
public sealed class BattleBuffInfo
{
    /// <summary>The buff's id; for a skill stack, the skill class.</summary>
    public int BuffId;

    /// <summary>The stack count.</summary>
    public int Superposed;

    public string icon = "";

    /// <summary>1: the buff ends.</summary>
    public int del;

    /// <summary>Changed by the last update: its icon pulses once.</summary>
    public bool change;
}
