using cfg;

namespace processData;

/// <summary>Queries of battle and trade skills by their real ids. Skill type 1 is battle, any other trade.</summary>
public sealed class SkillData : ProcessData
{
    private const int BattleSkill = 1;
    private const int TradeSkill = 2;

    public static FightSkill? GetFightSkill(int id) => tables.VxFightSkill.GetOrDefault(id);

    public static TradeSkill? GetTradeSkill(int id) => tables.VxTradeSkill.GetOrDefault(id);

    /// <summary>The battle skill with this id, or else the trade skill.</summary>
    public static SkillPlot? GetSkillPlot(int id) => GetSkillPlot(BattleSkill, id) ?? GetSkillPlot(TradeSkill, id);

    public static SkillPlot? GetSkillPlot(int skillType, int id)
    {
        if (skillType == BattleSkill)
            return GetFightSkill(id) is { } fightSkill ? new SkillPlot(fightSkill) : null;

        return GetTradeSkill(id) is { } tradeSkill ? new SkillPlot(tradeSkill) : null;
    }

    public static string GetSkillName(int skillType, int id) => GetSkillPlot(skillType, id)?.name ?? "";

    public static string GetSkillDes(int skillType, int id) => GetSkillPlot(skillType, id)?.des ?? "";

    /// <summary>The skill's name as an underlined link; empty if there is no such skill.</summary>
    public static string GetSkillNameForLink(int id, bool useQualityName)
    {
        if (GetSkillPlot(id) is not { } skill)
            return "";

        // The quality's colour, in its deeper shade: the bright one fades on the parchment the links stand on.
        var color = useQualityName ? QualityUtil.GetQualityInk(skill.quality) : "";
        return TextStyleUtil.SetLink_ULine(skill.name, color);
    }
}
