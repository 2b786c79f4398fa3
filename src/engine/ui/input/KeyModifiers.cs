namespace Lanfan.Engine;

/// <summary>The modifier keys that are held.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>
    /// The key of shortcuts such as copy and paste: hosts report the command key of a Mac as this too.
    /// </summary>
    Control = 2,
    Alt = 4,
}
