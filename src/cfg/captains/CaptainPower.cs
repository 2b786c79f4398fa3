using processData;

namespace cfg;

/// <summary>
/// A captain's attributes, power and trade ability, from the level, stars, talents and placed points. The server
/// describes its captains with them, and the content checker holds a captain's <see cref="Captain.Showpower"/>, which
/// the tavern shows before the captain joins, to the power that the captain joins with.
/// </summary>
public static class CaptainPower
{
    private const int BattleCaptain = 1;

    private static readonly (int Attribute, int Share)[] WarPercentages =
    [
        (AttrType.Atk, AttrType.Cappercentatk),
        (AttrType.Def, AttrType.Cappercentdef),
        (AttrType.Hp, AttrType.Cappercenthp),
        (AttrType.Speed, AttrType.Cappercentspeed),
    ];

    private static readonly (int Attribute, int Share)[] TradePercentages =
    [
        (AttrType.Charm, AttrType.Cappercentcharm),
        (AttrType.Movespeed, AttrType.Cappercentmovespeed),
    ];

    /// <summary>Level, stars, talents and placed points, with the main attributes raised by their percentages.</summary>
    /// <param name="talents">Each unlocked talent with its level.</param>
    /// <param name="placed">What placed orientation points add, by attribute id.</param>
    public static AttributeSet AttributesOf(
        Tables tables,
        int captainId,
        int level,
        int star,
        IEnumerable<(int Id, int Level)> talents,
        IEnumerable<(int Id, long Num)> placed)
    {
        var attributes = new AttributeSet(tables);
        attributes.Add(tables.VxCaptainLevelUp.Get(captainId).LevelList.Last(row => row.Level <= level));
        attributes.Add(StarOf(tables, captainId, star));
        foreach (var talent in TalentsOf(tables, talents))
            attributes.Add(talent);

        foreach (var (id, num) in placed)
            attributes[id] += num;

        var starShare = attributes.Take(AttrType.Captainpercent);
        var isForWar = tables.VxCaptain.Get(captainId).Type == BattleCaptain;
        foreach (var (attribute, share) in isForWar ? WarPercentages : TradePercentages)
            attributes[attribute] = CaptainPercent.Scale(attributes[attribute], starShare + attributes.Take(share));

        return attributes;
    }

    /// <summary>The power and the trade ability: the weighed attributes and what the talents add to each.</summary>
    public static (ulong Power, ulong TradeAbility) Of(
        Tables tables,
        int captainId,
        int level,
        int star,
        IReadOnlyList<(int Id, int Level)> talents,
        IEnumerable<(int Id, long Num)> placed)
    {
        var attributes = AttributesOf(tables, captainId, level, star, talents, placed);
        var talentRows = TalentsOf(tables, talents).ToList();
        return (
            attributes.WarPower + (ulong)talentRows.Sum(talent => talent.Giftfight),
            attributes.TradeAbility + (ulong)talentRows.Sum(talent => talent.Gifttrade));
    }

    /// <summary>
    /// What a captain not yet owned is shown with: the base level, star 0 and the base talent at its base level, without
    /// placed points; the power of a battle captain, the trade ability of a trade captain.
    /// </summary>
    public static ulong ShownOf(Tables tables, Captain row)
    {
        (int Id, int Level)[] talents = row.Basegift > 0 ? [(row.Basegift, row.Basegiftlevel)] : [];
        var (power, trade) = Of(tables, row.Id, row.Baselevel, 0, talents, []);
        return row.Type == BattleCaptain ? power : trade;
    }

    /// <summary>The row of the stars reached.</summary>
    public static CaptainStageBean StarOf(Tables tables, int captainId, int star) =>
        tables.VxCaptainStage.Get(captainId).StageList.Last(row => row.Star <= star);

    /// <summary>The current level of each unlocked talent.</summary>
    public static IEnumerable<CaptainGiftBean> TalentsOf(Tables tables, IEnumerable<(int Id, int Level)> talents) =>
        talents.Select(own => tables.VxCaptainGift.Get(own.Id).LevelList.Last(row => row.Level <= own.Level));
}
