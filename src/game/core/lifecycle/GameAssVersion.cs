namespace framework;

/// <summary>The version of the game code.</summary>
public static class GameAssVersion
{
    public const int version = 1324;
}
