using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// A role's captains. The ship, skills and power of one are not stored: see <see cref="CaptainSheets"/>.
/// </summary>
public sealed class Roster
{
    public List<Down.CaptainDetail> All { get; } = [];

    /// <summary>The captain whom a request names; it is refused if there is none.</summary>
    public Down.CaptainDetail Get(ulong captainId) =>
        All.Find(captain => captain.CaptainId == captainId) ?? throw new Refusal(Status.BadRequest);

    public Down.CaptainDetail? Find(int configId) => All.Find(captain => captain.ConfigId == configId);

    /// <summary>Whether obtaining this many more copies of a captain would pass the cap of their row.</summary>
    public bool IsFull(Captain row, long copies = 1) => (Find(row.Id)?.ObtainNum ?? 0) + copies > Math.Max(1, row.Maxget);

    /// <summary>A captain as first met, with all that the starting level and stars bring.</summary>
    public static Down.CaptainDetail Fresh(ulong captainId, Captain row, Tables tables)
    {
        var levels = tables.VxCaptainLevelUp.Get(row.Id).LevelList.Where(step => step.Level <= row.Baselevel).ToList();
        var stars = tables.VxCaptainStage.Get(row.Id).StageList.Where(star => star.Star <= row.Basestar).ToList();
        var captain = new Down.CaptainDetail
        {
            CaptainId = captainId,
            ConfigId = row.Id,
            Level = row.Baselevel,
            Exp = levels.Sum(level => level.Exp),
            Star = row.Basestar,
            ExtraLevel = row.Extra + stars.Sum(star => star.Extralevel),
            Orient = levels.Sum(level => level.Orient) + stars.Sum(star => star.Orient),
            ObtainNum = 1,
        };
        if (row.Basegift > 0)
            captain.Gift.Add(new Down.IdNum { Id = row.Basegift, Num = row.Basegiftlevel });

        return captain;
    }

    /// <summary>Captains never leave, so their ids simply count up.</summary>
    public void Add(Captain row, Tables tables) => All.Add(Fresh((ulong)All.Count + 1, row, tables));
}
