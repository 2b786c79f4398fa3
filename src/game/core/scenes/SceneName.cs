namespace managers;

/// <summary>The addresses of the scenes that no table names.</summary>
public static class SceneName
{
    public const string Signin = "Signin";
    public const string BattleScene = "BattleScene";
    public const string BattleDemo = "BattleDemo";

    /// <summary>Where a fleet is shown whose map the tables do not hold.</summary>
    public const string OpenSea = "OpenSea";
}
