namespace processData;

/// <summary>What a configured position lies in: values of <see cref="cfg.Pos.Type"/>.</summary>
public static class PosType
{
    public const int map = 1;
    public const int city = 2;
    public const int fight = 3;
}
