/*
 * Gives names to the integers in a fleet row's type, so each constant must stay equal to the
 * number that the config table uses.
 */
namespace processData;

/// <summary>The kinds of fleet: values of <see cref="cfg.Team.Type"/>.</summary>
public static class ShipNPCType
{
    public const int player = 0;
    public const int seaNpc = 1;
    public const int fubenNpc = 2;
    public const int seaBoss = 3;
    public const int chapterTaskNPC = 4;
    public const int treasureMapTaskMonster = 5;
    public const int treasureMapMonster = 6;
    public const int treasureMapTaskNPC = 7;
    public const int mazeMonster = 8;
}
