namespace cfg;

/// <summary>One sea map.</summary>
[Table("TTrade", 40)]
public sealed partial class Map : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Asset(AssetType.Scene)]
    public readonly string Resname;

    /// <summary>1 peaceful, 2 at war, 3 the public sea.</summary>
    public readonly int Maptype;

    /// <summary>The sailing bounds: least x, greatest x, greatest z, least z.</summary>
    [Count(4, 4)]
    public readonly IReadOnlyList<int> Wallscalse;

    /// <summary>The camera's limits: left, right, top, bottom.</summary>
    [Count(4, 4)]
    public readonly IReadOnlyList<int> Camerascalse;

    /// <summary>The size of the map's picture.</summary>
    public readonly vector2 Pixelscale;

    /// <summary>The scale of that picture, in ten-thousandths.</summary>
    public readonly int Scale;

    public readonly int View;
    public readonly int Atkrange;
    public readonly IReadOnlyList<TransferBean> TransferList;
}
