namespace cfg;

/// <summary>What a dungeon yields: ship materials or equipment.</summary>
public enum FubenTypeEnum
{
    船材料副本 = 1,
    船装备副本 = 2,
}
