using System.Text;
using cfg;
using Messages.Down;

namespace processData;

/// <summary>Queries of cores and their parts, and the texts that list their bonuses.</summary>
public sealed class CoresData : ProcessData
{
    public static cfg.Core? GetCoreById(int id) => tables.VxCore.GetOrDefault(id);

    public static CoreLevelBean? GetCoreLevelBean(int id, int lv) =>
        GetCoreById(id)?.CoreLevelList.FirstOrDefault(level => level.Level == lv);

    public static CorePart? GetCorePartById(int id) => tables.VxCorePart.GetOrDefault(id);

    public static CorePart? GetCorePartByIdAndPos(int id, int pos) =>
        GetCorePartById(id) is { } part && part.Part == pos ? part : null;

    public static CoreFit? GetCoreFitById(int id, int posId) => GetCoreFitListById(id).Find(fit => fit.Part == posId);

    public static List<CoreFit> GetCoreFitListById(int id) => [.. tables.VxCoreFit.DataList.Where(fit => fit.Id == id)];

    /// <summary>What a slot of a core adds at a fit level.</summary>
    public static List<(Attr? attr, long num)>? GetCorePartFitAttr(int coreId, int partPos, int lv)
    {
        var bonus = GetCoreFitListById(coreId)
            .Where(fit => fit.Part == partPos)
            .SelectMany(fit => fit.CoreFitList)
            .FirstOrDefault(level => level.Fitlevel == lv);
        return bonus == null ? null : AttrData.GetAttrsByClassTypeMoreThanZero(bonus);
    }

    /// <summary>The resonance levels of the core with this id.</summary>
    public static Resonance? GetGongMingById(int id) => tables.VxResonance.GetOrDefault(id);

    public static (CoreType coreType, PowerType powerType) GetCoreTypeData(int kindType) => kindType switch
    {
        itemKindType.战斗核心 => (CoreType.CORE, PowerType.FIGHT_POWER),
        itemKindType.贸易核心 => (CoreType.CORE, PowerType.TRIDE_POWER),
        >= itemKindType.战斗插件1号 and <= itemKindType.战斗插件4号 => (CoreType.CORE_PART, PowerType.FIGHT_POWER),
        >= itemKindType.贸易插件1号 and <= itemKindType.贸易插件4号 => (CoreType.CORE_PART, PowerType.TRIDE_POWER),
        _ => (CoreType.NULL, PowerType.NULL),
    };

    /// <summary>A core's own bonuses and skill at a level.</summary>
    public static StringBuilder GetCoreAttrStrB(CoreLevelBean levelBean)
    {
        var lines = BonusLines(levelBean);
        if (levelBean.Skillid > 0)
            lines = lines.Append(SkillData.GetSkillNameForLink(levelBean.Skillid, useQualityName: true));

        return Join(lines);
    }

    /// <summary>The attributes that an owned part has rolled, or else the ranges that such a part can roll.</summary>
    public static StringBuilder GetCorePartAttrStrB(CorePart partPlot, Messages.Down.Item? item)
    {
        if (item?.PartInfo == null)
        {
            var ranges = AttrData.GetAttrsByClassTypeForRange(partPlot);
            return Join(ranges.Select(pair => $"{pair.attr!.Name}+{RangeText(pair.attr, pair.range)}"));
        }

        var lines = new List<string>();
        foreach (var roll in item.PartInfo.AttrList)
        {
            if (AttrData.GetAttrByClassTypeForRange(partPlot, roll.AttrId) is not ({ } attr, { } range))
                continue;

            var line = AttrData.TransformAttrNumForAdd(attr, roll.AttrVal);
            // The roll's quality colour, in its deeper shade: the bright one fades on the parchment of a tip.
            var color = QualityUtil.GetQualityInk(roll.RangeQua);
            lines.Add(TextStyleUtil.SetColor(line, color) + RangeText(attr, range));
        }

        return Join(lines);
    }

    /// <summary>What each slot adds at the core's level; grey while it is locked or holds no fitting part.</summary>
    /// <param name="activePart">The slots in which a fitting part sits, or null when no owned core is shown.</param>
    public static StringBuilder GetCoreFitAttrStrB(
        cfg.Core core, CoreLevelBean levelBean, ShipCoreSlotInfo[]? activePart)
    {
        var lines = new List<string>();
        foreach (var (index, fit) in GetCoreFitListById(core.Id).Index())
        {
            if (fit.CoreFitList.FirstOrDefault(level => level.Fitlevel == levelBean.Fitlevel) is not { } bonus)
                continue;

            var line = string.Format(C.c("部件{0}："), index + 1) + string.Join("，", BonusLines(bonus));
            var unlockLevel = core.CoreLevelList.First(level => level.Unlockpart.Contains(fit.Part)).Level;
            if (levelBean.Level < unlockLevel)
                lines.Add(Grey(line + string.Format(C.c("（{0}级核心解锁）"), unlockLevel)));
            else if (activePart?.Any(slot => slot.SlotId == fit.Part) == true)
                lines.Add(line);
            else
                lines.Add(Grey(line + C.c("（未激活）")));
        }

        return Join(lines);
    }

    private static IEnumerable<string> BonusLines(BeanBase record) =>
        AttrData.GetAttrsByClassTypeMoreThanZero(record)
            .Select(bonus => AttrData.TransformAttrNumForAdd(bonus.attr, bonus.num));

    private static string RangeText(Attr attr, IReadOnlyList<int> range) =>
        $"（{AttrData.ToTransformAttrNum(attr, range[0])}~{AttrData.ToTransformAttrNum(attr, range[1])}）";

    private static string Grey(string text) => TextStyleUtil.SetColor(text, TextStyleUtil.gray);

    private static StringBuilder Join(IEnumerable<string> lines) => new StringBuilder().AppendJoin(LineBreak, lines);
}
