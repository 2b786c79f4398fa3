using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>Works out a captain's attributes, skills and power, and lends them to the captain's ship.</summary>
public static class CaptainSheets
{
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

    /// <summary>A captain as the client gets it.</summary>
    public static Down.CaptainDetail Describe(this Role role, Down.CaptainDetail captain)
    {
        var tables = role.World.Tables;
        var attributes = AttributesOf(captain, tables);
        var talents = TalentsOf(captain, tables);

        var message = captain.Clone();
        message.ShipId = role.Harbour.Ships.Find(ship => ship.Crew.Contains(captain.CaptainId))?.Id ?? 0;
        message.Power = attributes.WarPower + (ulong)talents.Sum(talent => talent.Giftfight);
        message.TradeAbility = attributes.TradeAbility + (ulong)talents.Sum(talent => talent.Gifttrade);
        message.SkillList.Add(SkillsOf(captain, tables));
        return message;
    }

    /// <summary>Level, stars, talents and orientation, with the main attributes raised by their percentages.</summary>
    public static AttributeSet AttributesOf(Down.CaptainDetail captain, Tables tables)
    {
        var attributes = new AttributeSet(tables);
        attributes.Add(tables.VxCaptainLevelUp.Get(captain.ConfigId).LevelList.Last(row => row.Level <= captain.Level));
        attributes.Add(StarOf(captain, tables));
        TalentsOf(captain, tables).ForEach(attributes.Add);
        foreach (var placed in captain.OrientAttrList)
            attributes[placed.Id] += placed.Num;

        var starShare = attributes.Take(AttrType.Captainpercent);
        var isForWar = tables.VxCaptain.Get(captain.ConfigId).Type == FleetType.War;
        foreach (var (attribute, share) in isForWar ? WarPercentages : TradePercentages)
            attributes[attribute] = CaptainPercent.Scale(attributes[attribute], starShare + attributes.Take(share));

        return attributes;
    }

    [On]
    internal static void AddCrew(ShipSheet sheet, Role role)
    {
        var tables = role.World.Tables;
        sheet.Message.CaptainInfo = new() { CaptainList = { sheet.Ship.Crew } };
        foreach (var captain in sheet.Ship.Crew.Where(id => id != 0).Select(role.Captains.Get))
        {
            sheet.Attributes.Add(AttributesOf(captain, tables));
            foreach (var skill in SkillsOf(captain, tables))
                sheet.AddSkill(tables.VxCaptain.Get(captain.ConfigId).Type, skill);
        }
    }

    private static IEnumerable<int> SkillsOf(Down.CaptainDetail captain, Tables tables) => TalentsOf(captain, tables)
        .Select(talent => talent.Skill)
        .Prepend(StarOf(captain, tables).Skill)
        .Where(skill => skill > 0)
        .Distinct();

    private static CaptainStageBean StarOf(Down.CaptainDetail captain, Tables tables) =>
        tables.VxCaptainStage.Get(captain.ConfigId).StageList.Last(row => row.Star <= captain.Star);

    /// <summary>The current level of each unlocked talent.</summary>
    private static List<CaptainGiftBean> TalentsOf(Down.CaptainDetail captain, Tables tables) =>
        [.. captain.Gift.Select(own => tables.VxCaptainGift.Get(own.Id).LevelList.Last(row => row.Level <= own.Num))];
}
