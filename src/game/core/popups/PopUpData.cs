namespace managers;

/// <summary>One pop-up that waits for its turn.</summary>
public readonly struct PopUpData(PopUpType type, int[]? data = null, object? classData = null)
{
    public readonly PopUpType popUpType = type;

    /// <summary>For a triggered gift, the trigger ids.</summary>
    public readonly int[]? param = data;

    /// <summary>For a captain or a title, the panel's record.</summary>
    public readonly object? classData = classData;
}
