namespace cfg;

/// <summary>The functions whose tries are counted.</summary>
public enum FunctionTimesEnum
{
    NULL = 0,
    TREASURETIMES = 1,
    TREASUREREFRESH = 2,
    MAZETIMES = 3,
}
