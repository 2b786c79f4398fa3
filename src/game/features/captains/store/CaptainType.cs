namespace managers;

/// <summary>The two types of captain, each of which serves on the ships of the same type.</summary>
public static class CaptainType
{
    public const int fight = 1;
    public const int trade = 2;
}
