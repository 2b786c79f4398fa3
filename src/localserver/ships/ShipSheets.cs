/*
 * Works out a ship's attributes, skills and power anew on each call and stores none of them on the
 * ship. SheetOf gathers attributes from the blueprint and the worn title, raises the sheet so that
 * listeners can add theirs, applies the percentages and only then writes the totals into the
 * message. Describe repeats all of this, listeners included, and returns just the message.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>The one place where a ship's attributes and power are worked out.</summary>
public static class ShipSheets
{
    private static readonly (int Attribute, int Share)[] Percentages =
    [
        (AttrType.Atk, AttrType.Atkpercent),
        (AttrType.Def, AttrType.Defpercent),
        (AttrType.Hp, AttrType.Hppercent),
        (AttrType.Speed, AttrType.Speedpercent),
        (AttrType.Movespeed, AttrType.Movespeedpercent),
        (AttrType.Load, AttrType.Loadpercent),
        (AttrType.Charm, AttrType.Charmpercent),
    ];

    /// <summary>The blueprint, the worn title and whatever the features add, raised by their percentages.</summary>
    public static ShipSheet SheetOf(this Role role, OwnedShip ship)
    {
        var tables = role.World.Tables;
        var blueprint = role.BlueprintOf(ship);
        var attributes = new AttributeSet(tables);
        attributes.Add(blueprint);
        attributes.Add(tables.VxTitle.GetOrDefault(role.Profile.TitleId));

        var message = new Down.Ship
        {
            ShipId = ship.Id,
            ConfigId = ship.ConfigId,
            Count = 1,
            GoodsId = ship.GoodsId,
            GoodsNum = ship.GoodsNum,
            ExtraGoodsNum = ship.ExtraGoodsNum,
        };
        var sheet = new ShipSheet(ship, blueprint, attributes, message);
        // The blueprint's own type is passed, so only a skill of 0 or less is dropped here.
        sheet.AddSkill(blueprint.Type, blueprint.BaseSkill);
        // Must precede the percentages, or they would miss what listeners add. The message has no
        // attributes or power yet.
        role.Raise(sheet);

        foreach (var (attribute, share) in Percentages)
            attributes.Raise(attribute, attributes.Take(share));

        message.AttrList.Add(attributes.All.Select(entry => new Down.IdNum64 { Id = entry.Id, Num = entry.Value }));
        message.Power = attributes.WarPower;
        message.TradeAbility = attributes.TradeAbility;
        return sheet;
    }

    /// <summary>A ship as its client gets it.</summary>
    public static Down.Ship Describe(this Role role, OwnedShip ship) => role.SheetOf(ship).Message;
}
