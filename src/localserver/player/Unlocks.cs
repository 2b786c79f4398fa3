namespace Lanfan.LocalServer;

/// <summary>Tells which functions of the game are open to a role.</summary>
public static class Unlocks
{
    private const int AtLevel = 1;
    private const int AfterScript = 2;
    private const int WithShipGrade = 3;
    private const int DuringScript = 4;
    private const int AtLevelWithoutHint = 42;

    /// <param name="function">The id of a FunctionUnlock row. A function without one is always open.</param>
    public static bool IsOpen(this Role role, int function) =>
        role.World.Tables.VxFunctionUnlock.GetOrDefault(function) is not { } row || row.Condition switch
        {
            AtLevel or AtLevelWithoutHint => role.Level >= row.Param1,
            AfterScript => role.Raise(new ScriptInquiry(row.Param1, row.Param2)).IsClaimed,
            DuringScript => role.Raise(new ScriptInquiry(row.Param1, row.Param2)).IsStarted,
            WithShipGrade => role.HighestGrade(row.Param1) >= row.Param2,
            _ => true,
        };

    /// <summary>Refuses the command unless a function is open.</summary>
    public static void RequireOpen(this Role role, int function) =>
        Refusal.Unless(role.IsOpen(function), HoldingsStatus.FunctionLocked);
}
