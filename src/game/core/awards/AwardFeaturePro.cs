namespace managers;

/// <summary>More tries at something that has a counter.</summary>
public sealed class AwardFeaturePro(int id, long num, bool isLost) : AwardItemVoBase(num, isLost)
{
    public readonly int id = id;

    public string GetName() => id switch
    {
        1 => C.c("公海钓宝次数"),
        2 => C.c("公海钓宝刷新次数"),
        3 => C.c("迷宫挑战次数"),
        _ => "",
    };
}
