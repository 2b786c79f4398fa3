using System.Reflection;
using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// What equipment, cores and parts are worth: their attributes, which count on the ship that wears them and so in its
/// fights, the power that each item shows, the rolls of a new part, and the fit and resonance of a core.
/// </summary>
internal static class GearFigures
{
    private const int BestRoll = 5;
    private const int TradeUse = 2;

    public static ulong Weight(Down.Item item) => item.Power + item.TradeAbility;

    /// <summary>The part slots that the core's level has opened.</summary>
    public static IReadOnlyList<int> OpenSlots(Role role, Down.Item core) =>
        LevelOf(role, core)?.Unlockpart ?? [];

    public static bool Fits(Role role, Down.Item core, int slot, Down.Item part) =>
        FitOf(role, core, slot) is { } fit
        && role.World.Tables.VxCorePart.GetOrDefault(part.ConfigId) is { } row
        && fit.Type.Contains(row.Type);

    /// <summary>Works out which parts fit and how loud the core resounds, and weighs the core anew.</summary>
    public static void Refit(Role role, Down.Item core)
    {
        var level = LevelOf(role, core);
        var fitting = 0;
        foreach (var slot in core.CoreInfo?.PartList ?? [])
        {
            var part = role.Bag.Items.Find(item => item.Id == slot.PartId);
            slot.FitLevel = part is not null && Fits(role, core, slot.SlotId, part) ? level?.Fitlevel ?? 0 : 0;
            if (slot.FitLevel > 0)
                fitting++;
        }

        if (core.CoreInfo is { } info)
            info.ResonanceLevel = ResonanceFor(role, core, fitting)?.Level ?? 0;

        Appraise(role, core);
    }

    /// <summary>A new part rolls its attributes within its ranges; a new core starts with empty slots.</summary>
    [On]
    public static void Fill(ItemCreated created, Role role)
    {
        var tables = role.World.Tables;
        if (tables.VxCorePart.GetOrDefault(created.Item.ConfigId) is { } part)
            created.Item.PartInfo = Roll(role, part);
        else if (tables.VxCore.GetOrDefault(created.Item.ConfigId) is not null)
            created.Item.CoreInfo = new();

        Appraise(role, created.Item);
    }

    /// <summary>What a set of rolls is worth; a trade part's power follows its trade ability, so rolls order alike.</summary>
    public static Down.PartNewAttr Weigh(Role role, CorePart part, IEnumerable<Down.PartAttr> rolls)
    {
        var attributes = new AttributeSet(role.World.Tables);
        var set = new Down.PartNewAttr { AttrList = { rolls.Select(roll => roll.Clone()) } };
        foreach (var roll in set.AttrList)
            attributes[roll.AttrId] += roll.AttrVal;

        set.TradeAbility = attributes.TradeAbility;
        set.Power = part.Usetype == TradeUse ? attributes.TradeAbility : attributes.WarPower;
        return set;
    }

    /// <summary>Sets the power and trade ability that the item shows.</summary>
    public static void Appraise(Role role, Down.Item item)
    {
        if (role.World.Tables.VxEquip.GetOrDefault(item.ConfigId) is null
            && role.World.Tables.VxCore.GetOrDefault(item.ConfigId) is null
            && role.World.Tables.VxCorePart.GetOrDefault(item.ConfigId) is null)
        {
            return;
        }

        var attributes = new AttributeSet(role.World.Tables);
        AddItem(role, attributes, item);
        item.Power = attributes.WarPower;
        item.TradeAbility = attributes.TradeAbility;
    }

    /// <summary>Adds what the ship wears to its sheet, and tells the client where each piece sits.</summary>
    [On]
    public static void AddGear(ShipSheet sheet, Role role)
    {
        var worn = Gear.WornEquipment(role, sheet.Ship);
        var equipInfo = new Down.ShipEquipInfo();
        foreach (var kind in sheet.Blueprint.Equips.Select(place => place.Type).Distinct())
        {
            var pieces = worn.Where(item => Gear.RowOf(role, item).Kind == kind).Select(item => item.Id).ToList();
            if (pieces.Count > 0)
                equipInfo.EquipList.Add(new Down.EquipKindAndList { EquipKind = kind, ItemList = { pieces } });
        }

        sheet.Message.EquipInfo = equipInfo;
        foreach (var piece in worn)
            AddItem(role, sheet.Attributes, piece);

        AddSuits(role, sheet.Attributes, worn);

        var core = Gear.CoreOf(role, sheet.Ship);
        sheet.Message.CoreInfo = new Down.ShipCoreInfo();
        if (core is null)
            return;

        sheet.Message.CoreInfo.CoreList.Add(core.Id);
        AddItem(role, sheet.Attributes, core);
        if (LevelOf(role, core)?.Skillid is > 0 and var skill)
            sheet.AddSkill(sheet.Blueprint.Type, skill);

        foreach (var slot in core.CoreInfo?.PartList ?? [])
        {
            if (role.Bag.Items.Find(item => item.Id == slot.PartId) is { } part)
                AddItem(role, sheet.Attributes, part);
        }
    }

    /// <summary>
    /// A piece: its strengthen level and the entries that the levels up to it bring. A core: its level, the bonus of
    /// each slot that a fitting part fills, and its resonance. A part: its rolls.
    /// </summary>
    private static void AddItem(Role role, AttributeSet attributes, Down.Item item)
    {
        var tables = role.World.Tables;
        if (tables.VxEquip.GetOrDefault(item.ConfigId) is { } equip)
        {
            attributes.Add(equip.StrengthenList.FirstOrDefault(step => step.Strengthenlevel == item.Level)
                ?? equip.StrengthenList.FirstOrDefault());
            foreach (var step in equip.StrengthenList.Where(step => step.Strengthenlevel <= item.Level && step.Stripid > 0))
                attributes.Add(tables.VxEntry.GetOrDefault(step.Stripid));
        }
        else if (tables.VxCore.GetOrDefault(item.ConfigId) is not null)
        {
            var level = LevelOf(role, item);
            attributes.Add(level);
            var fitting = 0;
            foreach (var slot in item.CoreInfo?.PartList.Where(slot => slot.FitLevel > 0) ?? [])
            {
                fitting++;
                attributes.Add(FitOf(role, item, slot.SlotId)?.CoreFitList.FirstOrDefault(bonus => bonus.Fitlevel == slot.FitLevel));
            }

            attributes.Add(ResonanceFor(role, item, fitting));
        }
        else if (item.PartInfo is { } rolled)
        {
            foreach (var roll in rolled.AttrList)
                attributes[roll.AttrId] += roll.AttrVal;
        }
    }

    /// <summary>A suit's entries count once as many of its pieces are worn as each needs, at the level refined to.</summary>
    private static void AddSuits(Role role, AttributeSet attributes, List<Down.Item> worn)
    {
        var tables = role.World.Tables;
        var bySuit = worn.Select(item => tables.VxEquip.GetOrDefault(item.ConfigId)?.Suit ?? 0)
            .Where(suit => suit > 0)
            .GroupBy(suit => suit);
        foreach (var group in bySuit)
        {
            if (tables.VxSuit.GetOrDefault(group.Key) is not { } suit)
                continue;

            foreach (var (need, entries) in Suits.TiersOf(suit))
            {
                if (need < 1 || group.Count() < need)
                    continue;

                foreach (var type in entries)
                    attributes.Add(Suits.LevelOf(role, group.Key, type));
            }
        }
    }

    private static CoreLevelBean? LevelOf(Role role, Down.Item core) =>
        role.World.Tables.VxCore.GetOrDefault(core.ConfigId)?.CoreLevelList.FirstOrDefault(row => row.Level == core.Level);

    private static CoreFit? FitOf(Role role, Down.Item core, int slot) =>
        role.World.Tables.VxCoreFit.DataList.FirstOrDefault(fit => fit.Id == core.ConfigId && fit.Part == slot);

    /// <summary>The highest resonance level that so many fitting parts reach.</summary>
    private static CoreResonanceBean? ResonanceFor(Role role, Down.Item core, int fitting) =>
        fitting < 1
            ? null
            : role.World.Tables.VxResonance.GetOrDefault(core.ConfigId)?.CoreResonanceList
                .Where(row => row.Num <= fitting)
                .MaxBy(row => row.Level);

    public static Down.PartInfo Roll(Role role, CorePart part)
    {
        var info = new Down.PartInfo();
        foreach (var attribute in role.World.Tables.VxAttr.DataList)
        {
            var field = typeof(CorePart).GetField(attribute.Variable, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
            if (field?.GetValue(part) is not IReadOnlyList<int> { Count: 2 } range || range[1] < 1)
                continue;

            var value = role.World.Random.Next(range[0], range[1] + 1);
            var span = Math.Max(1, range[1] - range[0]);
            var grade = 1 + ((value - range[0]) * (BestRoll - 1) / span);
            info.AttrList.Add(new Down.PartAttr { AttrId = attribute.Id, AttrVal = value, RangeQua = grade });
        }

        return info;
    }
}
