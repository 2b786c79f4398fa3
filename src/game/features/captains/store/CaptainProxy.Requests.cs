/*
 * Sends the requests that raise captains and acts on their replies. Each method builds its message
 * and leaves the follow-up to the reply handler, so a caller that needs the outcome must wait for
 * done. In a handler, done runs after any update of PrivilegeOrientNum but before the events,
 * hints, gift offers and chat notices. The notices go through Announce, which adds the captain's
 * name to the news.
 */
using cfg;

namespace managers;

// The requests of the captain screens, which have checked costs and limits themselves.
public sealed partial class CaptainProxy
{
    /// <summary>Asks for <see cref="PrivilegeOrientNum"/>.</summary>
    public void GetPrivilegeOrientNum(Action? done)
    {
        conn.Request<Down.GetVipOrient>(CMD.GetVipOrient, new Up.GetVipOrient(), reply =>
        {
            PrivilegeOrientNum = reply.VipOrient;
            done?.Invoke();
        });
    }

    /// <param name="done">Receives 1 if the captain has gained a level, otherwise 0.</param>
    public void SendCaptainUseExpCard(CaptainVo captain, IEnumerable<Up.IdNum> useItems, Action<int>? done)
    {
        // Read before sending, because UpdateCaptain puts a new record into the same CaptainVo and
        // the handler reads the level through it. Going from 9 to 10 gives 1; staying at 9 gives
        // 0.
        var levelBefore = captain.captain.Level;
        var request = new Up.CaptainUseExpCard { CaptainId = captain.captain.CaptainId, CardList = { useItems } };
        AwardRequest.Send<Down.CaptainUseExpCard>(request, (_, award) =>
        {
            var hasRisen = captain.captain.Level > levelBefore;
            done?.Invoke(hasRisen ? 1 : 0);
            if (hasRisen)
                Announce(SysNoticeType.船长_升级, award, captain, $"{captain.captain.Level}");
        });
    }

    public void SendCaptainUpgradeStage(ulong captainId, Action? done)
    {
        var request = new Up.CaptainUpgradeStage { CaptainId = captainId };
        AwardRequest.Send<Down.CaptainUpgradeStage>(request, (_, award) =>
        {
            done?.Invoke();
            DispatchEvent(CaptainEvent.CAPTAIN_STARUP_DONE);
            // Only the id was passed in, so the captain is looked up here; if none is held, the
            // notice is skipped, though done and the event have already run.
            if (GetCaptainVoBySnId(captainId) is { } captain)
                Announce(SysNoticeType.船长_升星, award, captain, $"{captain.captain.Star}");
        });
    }

    /// <param name="attrList">The points to place, by attribute id.</param>
    public void SendCaptainUseOrient(
        CaptainVo captainData, int useItemCard, int useMoneyChange, IEnumerable<Up.IdNum> attrList, Action? done)
    {
        // The points are cloned so that the request keeps its own copies: the handler reads
        // request.AttrList after done has run, and done may have changed the caller's points.
        var request = new Up.CaptainUseOrient
        {
            CaptainId = captainData.captain.CaptainId,
            AttrList = { attrList.Select(points => points.Clone()) },
            ExchangeSubs = useMoneyChange,
            UseCard = useItemCard,
        };
        AwardRequest.Send<Down.CaptainUseOrient>(request, (reply, award) =>
        {
            // Stored before done, so that a callback which redraws from it reads the new count.
            PrivilegeOrientNum = reply.VipOrientLeft;
            done?.Invoke();
            AlertUtil.ShowHint(C.c("加点成功"));
            OfferGifts(TriggerGiftFuncType.CaptainPointsAdded);
            Announce(SysNoticeType.船长_定向, award, captainData, string.Join("，", request.AttrList.Select(GainOf)));
        });
    }

    public void SendChaptainUnlockGift(ulong captainId, CaptainGift giftPlot, Action? done)
    {
        var request = new Up.CaptainUnlockGift { CaptainId = captainId, GiftId = giftPlot.Id };
        AwardRequest.Send<Down.CaptainUnlockGift>(request, (_, award) =>
        {
            done?.Invoke();
            AlertUtil.ShowHint(C.c("解锁成功"));
            OfferGifts(TriggerGiftFuncType.TalentUnlocked);
            // Only a talent of the skill shape is announced. A talent is unlocked at LevelList[0],
            // so that entry gives the skill to name.
            if (giftPlot.Shape == CaptainGiftType.skill && GetCaptainVoBySnId(captainId) is { } captain)
            {
                var firstLevel = giftPlot.LevelList[0];
                var skill = SkillData.GetSkillPlot(firstLevel.Skilltype, firstLevel.Skill);
                Announce(SysNoticeType.船长_天赋解锁技能, award, captain, skill?.GetName() ?? "");
            }

            DispatchEvent(CaptainEvent.CAPTAIN_GIFTUP_DONE);
        });
    }

    public void SendCaptainUpgradeGift(ulong captainId, CaptainGift giftPlot, Action? done)
    {
        var request = new Up.CaptainUpgradeGift { CaptainId = captainId, GiftId = giftPlot.Id };
        AwardRequest.Send<Down.CaptainUpgradeGift>(request, (_, _) =>
        {
            done?.Invoke();
            DispatchEvent(CaptainEvent.CAPTAIN_GIFTUP_DONE);
        });
    }

    /// <summary>
    /// Points times the attribute's gain per point: 3 points at 20 each read as 60. The cast
    /// precedes the multiplication, so the product is worked out in 64 bits.
    /// </summary>
    private static string GainOf(Up.IdNum points) =>
        AttrData.TransformAttrNumForAdd(points.Id, (long)points.Num * VarData.GetAttrNumForOrient(points.Id));

    private static void OfferGifts(int trigger) =>
        PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [trigger], null));

    private static void Announce(SysNoticeType kind, AwardVo award, CaptainVo captain, string news) =>
        Proxies.notice.SendSystemResource(kind, award, [ProcessUtil.GetName(captain.C_Captain, true), news], null);
}
