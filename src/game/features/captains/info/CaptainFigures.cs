using cfg;

namespace module.captain;

/// <summary>
/// Works out the attributes of a captain, for display only: the server holds the real ones. A row that the tables lack
/// counts as nothing.
/// </summary>
/// <param name="upData">The row of the captain's level.</param>
/// <param name="stageData">The row of the captain's stars.</param>
/// <param name="gifts">The rows of the captain's talents, each at its level.</param>
/// <param name="orientPoints">What directed points have added, by attribute id.</param>
public sealed class CaptainFigures(
    CaptainLevelBean? upData,
    CaptainStageBean? stageData,
    IReadOnlyList<CaptainGiftBean?> gifts,
    IReadOnlyList<Down.IdNum> orientPoints)
{
    public static CaptainFigures Of(Down.CaptainDetail owned) => new(
        CaptainData.GetCaptainLvBean(owned.ConfigId, owned.Level),
        StageOf(owned.ConfigId, owned.Star),
        [.. owned.Gift.Select(gift => CaptainData.GetCaptainGiftBean(gift.Id, gift.Num))],
        owned.OrientAttrList);

    /// <summary>The figures that a captain would join with.</summary>
    public static CaptainFigures Of(Captain row) => new(
        CaptainData.GetCaptainLvBean(row.Id, row.Baselevel),
        StageOf(row.Id, 0),
        [CaptainData.GetCaptainGiftBean(row.Basegift, row.Basegiftlevel)],
        []);

    /// <summary>An attribute, by its id.</summary>
    public long this[int attr]
    {
        get
        {
            var (level, stage, talents, talentPercent) = Sources(attr);
            var sum = (level ?? 0) + (stage ?? 0) + talents + (orientPoints.FirstOrDefault(o => o.Id == attr)?.Num ?? 0);
            return talentPercent is { } percent ? CaptainPercent.Scale(sum, percent + (stageData?.Captainpercent ?? 0)) : sum;
        }
    }

    private static CaptainStageBean? StageOf(int captainId, int star) =>
        CaptainData.GetCaptainStageById(captainId)?.StageList.FirstOrDefault(stage => stage.Star == star);

    /// <summary>What adds to an attribute. One without a percentage is never scaled.</summary>
    private (long? Level, long? Stage, long Talents, long? TalentPercent) Sources(int attr) => attr switch
    {
        AttrType.Atk => (upData?.Atk, stageData?.Atk, Sum(g => g.Atk), Sum(g => g.Cappercentatk)),
        AttrType.Def => (upData?.Def, stageData?.Def, Sum(g => g.Def), Sum(g => g.Cappercentdef)),
        AttrType.Hp => (upData?.Hp, stageData?.Hp, Sum(g => g.Hp), Sum(g => g.Cappercenthp)),
        AttrType.Speed => (upData?.Speed, stageData?.Speed, Sum(g => g.Speed), Sum(g => g.Cappercentspeed)),
        AttrType.Hit => (upData?.Hit, stageData?.Hit, Sum(g => g.Hit), null),
        AttrType.Dodge => (upData?.Dodge, stageData?.Dodge, Sum(g => g.Dodge), null),
        AttrType.Crit => (upData?.Crit, stageData?.Crit, Sum(g => g.Crit), null),
        AttrType.Critratio => (upData?.Critratio, stageData?.Critratio, Sum(g => g.Critratio), null),
        AttrType.Charm => (upData?.Charm, stageData?.Charm, Sum(g => g.Charm), Sum(g => g.Cappercentcharm)),
        AttrType.Movespeed =>
            (upData?.Movespeed, stageData?.Movespeed, Sum(g => g.Movespeed), Sum(g => g.Cappercentmovespeed)),
        AttrType.Load => (upData?.Load, stageData?.Load, Sum(g => g.Load), null),
        AttrType.Profitpercent => (upData?.Profitpercent, stageData?.Profitpercent, Sum(g => g.Profitpercent), null),
        _ => throw new ArgumentOutOfRangeException(nameof(attr), attr, "Captains have no such attribute."),
    };

    private long Sum(Func<CaptainGiftBean, long> field) => gifts.OfType<CaptainGiftBean>().Sum(field);
}
