namespace module.main;

/// <summary>One button of the function bar.</summary>
public sealed class MainFuncBtnData
{
    public FuncType funcType;

    /// <summary>1 hides the button, 0 shows it.</summary>
    public int isLock;
}
