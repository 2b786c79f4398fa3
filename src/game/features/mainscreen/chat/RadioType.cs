namespace managers;

/// <summary>The lane of the broadcast line that a broadcast runs on.</summary>
public enum RadioType
{
    /// <summary>Not shown on the broadcast line.</summary>
    NULL = 0,
    crossServer_radio = 1,
    localServer_radio = 2,
    self_radio = 3,
    op_radio = 4,
}
