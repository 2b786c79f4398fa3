namespace processData;

/// <summary>The titles that the game treats specially.</summary>
public static class TitleIdType
{
    public const int 大航海家 = 1;
}
