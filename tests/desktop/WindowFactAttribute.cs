namespace Lanfan.Desktop.Tests;

/// <summary>A test that needs an X display. It runs in the window pass of test.sh, and is skipped otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("LANFAN_JOURNEY_WINDOW") != "1")
            Skip = "It runs in the window pass.";
    }
}
