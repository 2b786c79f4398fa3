namespace aot.framework;

/// <summary>Marks the place where a screen or flow that does not exist yet would begin.</summary>
public static class NotBuilt
{
    /// <param name="name">What is missing, for the log.</param>
    /// <param name="askedByPlayer">Whether the player is waiting for it, and so must be told.</param>
    public static void Feature(string name, bool askedByPlayer = false)
    {
        Log.Info($"Not built yet: {name}");
        if (askedByPlayer)
            AlertUtil.ShowHint(C.c("该功能暂未开放"));
    }
}
