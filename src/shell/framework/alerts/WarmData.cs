namespace aot.framework.gui;

/// <summary>The text of one toast, and whether it is a <see cref="Warning"/> or a <see cref="Hint"/>.</summary>
public readonly record struct WarmData(string des, ushort isWarm)
{
    public const ushort Hint = 0;
    public const ushort Warning = 1;
}
