namespace aot.framework;

/// <summary>The symbols that a text can show between its characters, by their place among a label's sprites.</summary>
public static class TextSymbolSpriteType
{
    public const int UP_ARROW = 0;
    public const int DOWN_ARROW = 1;
    public const int TICK = 2;
    public const int CROSS = 3;
}
