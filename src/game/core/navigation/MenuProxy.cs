namespace managers;

/// <summary>Opens the feature screens, and is where the opening and closing of any panel is announced.</summary>
public sealed class MenuProxy : Model
{
    /// <summary>Whether a function is unlocked. With <paramref name="needShowWarm"/> a locked one says why.</summary>
    public bool CheckFunc(FuncType funcType, bool needShowWarm) =>
        FunctionLockData.CheckFuncOpen(funcType, needShowWarm);
}
