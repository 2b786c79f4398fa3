namespace aot.framework;

/// <summary>Adjustments for desktop windows.</summary>
public static class WindowsUtils
{
    /// <summary>Does nothing: scroll views follow the wheel by themselves.</summary>
    public static void ChangedScroll(object? obj)
    {
    }
}
