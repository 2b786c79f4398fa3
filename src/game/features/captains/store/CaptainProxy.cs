using cfg;

namespace managers;

/// <summary>The player's captains, their red dots, and the requests that raise them.</summary>
public sealed partial class CaptainProxy : Model
{
    /// <summary>For <see cref="GetCaptainRed"/>: one dot is enough, so the talents may go unexamined.</summary>
    public const int AnyRed = 1;

    /// <summary>For <see cref="GetCaptainRed"/>: both dots are wanted.</summary>
    public const int EachRed = 2;

    private const int AnyType = 0;
    private const int LastAnnouncedInfoType = 1;

    /// <summary>In the order of the snapshot, with new captains at the end. Only this class changes it.</summary>
    public List<CaptainVo> captainList = [];

    /// <summary>The free orientations that the player's privilege has left, as the server last reported.</summary>
    public int PrivilegeOrientNum;

    public void Init(Down.PlayGame vo)
    {
        captainList = [];
        foreach (var detail in vo.CaptainList)
            UpdateCaptain(detail);
    }

    /// <summary>A new list of the captains of one type, or of all for type 0.</summary>
    public List<CaptainVo> GetCaptainList(int type = AnyType) =>
        captainList.FindAll(vo => type == AnyType || vo.C_Captain.Type == type);

    public CaptainVo? GetCaptainVoByConfigId(int configId) => captainList.Find(vo => vo.C_Captain.Id == configId);

    public CaptainVo? GetCaptainVoBySnId(ulong snId) => captainList.Find(vo => vo.captain.CaptainId == snId);

    /// <summary>Applies several records, and returns an entry for each new captain.</summary>
    public List<AwardCaptainVOPro> UpdateCaptain(IEnumerable<Down.CaptainDetail> details) =>
        [.. details.Select(UpdateCaptain).OfType<Captain>().Select(row => new AwardCaptainVOPro(row, isLost: false))];

    /// <summary>Applies one record, and returns the captain's row if the captain is new.</summary>
    public Captain? UpdateCaptain(Down.CaptainDetail? detail)
    {
        if (detail is null)
            return null;

        if (GetCaptainVoBySnId(detail.CaptainId) is { } held)
        {
            held.captain = detail;
            return null;
        }

        var row = CaptainData.GetCaptainById(detail.ConfigId);
        if (row is not null)
            captainList.Add(new CaptainVo(detail, row));

        return row;
    }

    /// <param name="shipSnId">0 puts the captain ashore.</param>
    public void UpdateCaptainShipStatus(ulong captainSnId, ulong shipSnId) =>
        GetCaptainVoBySnId(captainSnId)?.captain.ShipId = shipSnId;

    /// <summary>Whether the next star, and whether any talent, can be paid for: 1 or 0 each.</summary>
    /// <param name="type"><see cref="AnyRed"/> or <see cref="EachRed"/>.</param>
    public (int stageRed, int giftRed) GetCaptainRed(int type, CaptainVo captainVo)
    {
        var canRise = CanGainStar(captainVo);
        if (type == AnyRed && canRise)
            return (1, 0);

        var canLearn = FunctionLockData.CheckFuncOpen(FuncType.船长天赋, false)
            && CaptainData.GetCaptainGiftListByCaptainId(captainVo.C_Captain.Id)
                .Exists(talent => CanRaise(captainVo.captain, talent));
        return (canRise ? 1 : 0, canLearn ? 1 : 0);
    }

    /// <summary>A talent's entry with its level, or null while it is locked.</summary>
    public Down.IdNum? GetUnlockGift(int id, IEnumerable<Down.IdNum> unlockGift) =>
        unlockGift.FirstOrDefault(gift => gift.Id == id);

    /// <summary>Tells in the chat which captains' skills have acted on a purchase, a sale or an order.</summary>
    public void SetCaptainTradeSkillToSystemChat(IEnumerable<Down.TradeATInfo> paramEffectActList)
    {
        var skillIds = paramEffectActList
            .Where(record => record.InfoType <= LastAnnouncedInfoType)
            .SelectMany(record => record.EffectSkillId.Select(effect => effect.SkillId).Distinct());
        foreach (var id in skillIds)
        {
            if (SkillData.GetSkillPlot(CaptainType.trade, id) is not { showName: 1, belongCaptainId: >= 1 } skill)
                continue;

            var owner = CaptainData.GetCaptainById(skill.belongCaptainId);
            var name = owner is null ? "" : ProcessUtil.GetName(owner, true);
            Proxies.notice.SendSystemResource(SysNoticeType.船长_贸易技能发动, null, [name, skill.GetName()], null);
        }
    }

    private static bool CanGainStar(CaptainVo vo) =>
        vo.captain.Star < vo.C_Captain.Maxstar
        && CaptainData.GetCaptainStageBean(vo.C_Captain.Id, vo.captain.Star + 1) is { } next
        && CostUtil.CheckCostListPass(next.Cost)
        && CostUtil.CheckCostListPass(next.Money);

    private bool CanRaise(Down.CaptainDetail captain, CaptainGift talent) =>
        NextLevelOf(captain, talent) is { } next
        && CostUtil.CheckCostListPass(next.Itemcost)
        && CostUtil.CheckCostListPass(next.Moneycost);

    /// <summary>Null at a talent's top level, and while its stars or the talents before it are lacking.</summary>
    private CaptainGiftBean? NextLevelOf(Down.CaptainDetail captain, CaptainGift talent)
    {
        if (GetUnlockGift(talent.Id, captain.Gift) is { } unlocked)
            return talent.LevelList.FirstOrDefault(level => level.Level == unlocked.Num + 1);

        var isReady = captain.Star >= talent.Star && talent.Pregift
            .Zip(talent.Prelevel, (id, level) => GetUnlockGift(id, captain.Gift)?.Num >= level)
            .All(isMet => isMet);
        return isReady ? talent.LevelList[0] : null;
    }
}
