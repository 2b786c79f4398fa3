namespace cfg;

/// <summary>One visual effect of the battle replay, with its sound. Times are in milliseconds.</summary>
[Table("TArts", 26)]
public sealed partial class Special : BeanBase
{
    public readonly int Id;

    [Asset(AssetType.Effect)]
    public readonly string Name;

    public readonly int Type;

    /// <summary>The anchor on the ship: 2 puts a copy on each of its children, 5 is the screen's overlay.</summary>
    public readonly int Point;

    /// <summary>The x, y and z from the anchor.</summary>
    [Count(3, 3, ZerosByDefault = true)]
    public readonly IReadOnlyList<int> Deviation;

    /// <summary>How long it stays. 0 keeps it; a negative value keeps it and allows only one at the anchor.</summary>
    public readonly int Sustain;

    /// <summary>How long the replay waits for it.</summary>
    public readonly int Delay;

    /// <summary>For a bullet, proportional to its speed.</summary>
    public readonly int Flytime;

    public readonly int Angle;

    /// <summary>In ten-thousandths.</summary>
    public readonly int Scale;

    [Asset(AssetType.Sound)]
    public readonly string SFX;

    /// <summary>2: the sound loops.</summary>
    public readonly int SFXtype;

    public readonly int SFXdelay;
}
