namespace managers;

/// <summary>The fight modes under which a record is replayed. Only <see cref="Replay"/> changes the replay.</summary>
public static class PkType
{
    public const int Test = -1;
    public const int PVP = 1;
    public const int PVE = 2;
    public const int PVE_Chapter = 3;
    public const int PVE_Endless = 4;
    public const int PVE_PublicSeaBoss = 5;
    public const int PVE_TreasureMapNPCMonster = 6;
    public const int PVE_TreasureMapUpdateMonster = 7;
    public const int PVE_MazeNPC = 8;

    /// <summary>A stored fight watched again: the result window shows the outcome only.</summary>
    public const int Replay = 99;
}
