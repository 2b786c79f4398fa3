namespace managers;

/// <summary>What a challenge mode notes before a fight is replayed, for the result windows to read after it.</summary>
public sealed class BattleTempData
{
    public BattleTempDataType type;

    // What these hold depends on the type.
    public long param1;
    public long param2;
    public long param3;

    private static BattleTempData? battleTempData;

    public static BattleTempData? GetBattleTempData() => battleTempData;

    public static void SetBattleTempData(BattleTempData? note) => battleTempData = note;

    public static void Clear() => battleTempData = null;
}
