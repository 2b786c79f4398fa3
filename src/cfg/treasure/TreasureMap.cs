namespace cfg;

/// <summary>
/// One kind of treasure map: where it may point, and the weights of monsters, chests and a plain drop.
/// </summary>
[Table("TMapTreasures", 96)]
public sealed partial class TreasureMap : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Type;

    [CapitalLabel]
    public readonly IReadOnlyList<TreasureMapPosBean> TreasureMapList;

    public readonly int Weight1;
    public readonly IReadOnlyList<int> Monsternum;
    public readonly IReadOnlyList<int> Monsters;
    public readonly int Weight2;
    public readonly IReadOnlyList<int> Chestnum;

    [Ref(typeof(Drop))]
    public readonly int Chestdrop;

    public readonly string Chesticon;
    public readonly int Weight3;

    [Ref(typeof(Drop))]
    public readonly int Dropid1;
}
