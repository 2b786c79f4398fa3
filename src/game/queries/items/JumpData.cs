using cfg;

namespace processData;

/// <summary>Queries of the ways to obtain something.</summary>
public sealed class JumpData : ProcessData
{
    public static Jumps GetJumpById(int id) => GetOrLog(tables.VxJumps, id);
}
