namespace processData;

/// <summary>What a cell of a maze board holds.</summary>
public enum MazeGridType
{
    BornPos = 1,
    NextFloor = 2,
    Null = 3,
    Obstacle = 4,
    Monster = 5,
    GiftBox = 6,
    BOSS = 7,
    Wish = 8,
}
