using cfg;

namespace processData;

/// <summary>A battle skill or a trade skill, presented alike.</summary>
public sealed class SkillPlot
{
    public int realId;
    public int id;
    public int level;
    public int quality;
    public IReadOnlyList<int> effectList;
    public string name;
    public string icon;
    public string des;
    public int showName;

    /// <summary>The captain whom a trade skill belongs to; 0 for a battle skill.</summary>
    public int belongCaptainId;

    public SkillPlot(FightSkill fightSkill)
    {
        realId = fightSkill.Realid;
        id = fightSkill.Id;
        level = fightSkill.Level;
        quality = fightSkill.Quality;
        effectList = fightSkill.FightEffect;
        name = fightSkill.Name;
        icon = fightSkill.Icon;
        des = fightSkill.Des;
        showName = fightSkill.Showname;
    }

    public SkillPlot(TradeSkill tradeSkill)
    {
        realId = tradeSkill.Realid;
        id = tradeSkill.Id;
        level = tradeSkill.Level;
        quality = tradeSkill.Quality;
        effectList = tradeSkill.TradeEffect;
        name = tradeSkill.Name;
        icon = tradeSkill.Icon;
        des = tradeSkill.Des;
        showName = tradeSkill.Showname;
        belongCaptainId = tradeSkill.Captain;
    }

    /// <summary>
    /// The name in its quality's colour, in the deeper shade: the bright one fades on the parchment it is written on.
    /// </summary>
    public string GetName() => QualityUtil.GetQualityInkStr(name, quality);
}
