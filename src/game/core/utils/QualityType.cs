namespace managers;

/// <summary>The seven qualities, as the config rows hold them.</summary>
public static class QualityType
{
    public const int Q1_White = 1;
    public const int Q2_Green = 2;
    public const int Q3_Blue = 3;
    public const int Q4_Purple = 4;
    public const int Q5_Orange = 5;
    public const int Q6_Gold = 6;
    public const int Q7_Red = 7;
}
