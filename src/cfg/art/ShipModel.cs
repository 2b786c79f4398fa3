namespace cfg;

/// <summary>The pictures and the model of a ship, and how they are placed. Scales are in ten-thousandths.</summary>
[Table("TArts", 25)]
public sealed partial class ShipModel : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Acttype;

    /// <summary>The small picture.</summary>
    [Asset(AssetType.Picture)]
    public readonly string Icon;

    /// <summary>The large picture.</summary>
    [Asset(AssetType.Picture)]
    public readonly string Pic;

    /// <summary>Battles load this name with "BattleShip_" before it.</summary>
    [Asset(AssetType.Model)]
    public readonly string Model;

    public readonly IReadOnlyList<int> Location;

    /// <summary>The gap between two ships that sail in line is the sum of their values.</summary>
    public readonly float Followoffset;

    public readonly float Heightoffset;
    public readonly string Des;

    /// <summary>The scale of battle effects on this ship.</summary>
    public readonly int Specialscale;

    public readonly int Mapscale;
    public readonly int Fightscale;
    public readonly int Uiscale;

    /// <summary>The x and y of the model in a panel's ship view.</summary>
    [Count(2, 2, ZerosByDefault = true)]
    public readonly IReadOnlyList<int> Uioffset;

    /// <summary>The wake while sailing.</summary>
    public readonly int Wavescale;

    public readonly vector3 Waveoffset;

    /// <summary>The ripples while lying still.</summary>
    public readonly int Standbyscale;

    public readonly vector3 Standbyoffset;

    /// <summary>Half the width and half the height of the name plate on the map.</summary>
    [Count(2, 2)]
    public readonly IReadOnlyList<int> Nameoffset;
}
