/*
 * Turns equipment, collection and material actions into server requests and applies what comes
 * back inside the reply handlers, so no local state changes at the moment of sending. A handler
 * typically brings the kept data up to date first, then runs the caller's done, and leaves hints
 * and system notices around that. Goods in a reply go through Proxies.player.UpdateInfo, whose
 * AwardVo feeds the award display, the callbacks and the notices. The one field, checkRed, is
 * shared by the compose, purify and entry reset handlers, which call it after done so that it sees
 * the finished change. SendItemSyn differs by delegating the request to Proxies.item.
 */
using cfg;

namespace managers;

/// <summary>Sends the requests of the furnace and of the strengthen pop-up, and applies their replies.</summary>
public sealed class EquipModel : Model
{
    private const int Succeeded = 1;
    private const int Decomposed = 1;
    private const int LevelsKeptTip = 20202;
    private const int LevelsLostTip = 20203;
    /// <summary>
    /// Compared with a strict greater-than, so quality 3 is not announced and quality 4 is.
    /// </summary>
    private const int NoticedQuality = 3;

    /// <summary>The furnace's red-dot refresh, run after what changes what can be made or refined; unset elsewhere.</summary>
    public Action? checkRed;

    /// <summary>Tries one level higher. A failure is a normal reply: it is paid for and may cost levels.</summary>
    public void SendEquipStrengthen(ulong equipId, List<Up.IdNum> selectIds, Action done) =>
        conn.Request<Down.EquipStrengthen>(
            CMD.EquipStrengthen, new Up.EquipStrengthen { EquipId = equipId, StockList = { selectIds } }, reply =>
            {
                var entry = Proxies.item.GetItemVoBySnId(equipId);
                // Must be worked out before entry.Item is replaced below, or the old level is gone
                // and the difference is 0. A kept level of 7 and a reply of 8 give 1; a reply of 5
                // gives -2. Without a detail in the reply it is 0; without a kept entry the old
                // level counts as 0.
                var delta = reply.EquipDetail is { } detail ? detail.Level - (entry?.Item.Level ?? 0) : 0;
                if (entry is not null && reply.EquipDetail is not null)
                    entry.Item = reply.EquipDetail;

                var award = Proxies.player.UpdateInfo(reply);
                Proxies.ani.ShowAward(award);
                // Stays empty when the store has no entry or the entry has no table row; the
                // notices below are still sent.
                var name = entry?.CItem is { } row ? ProcessUtil.GetName(row) : "";
                if (reply.Result == Succeeded)
                {
                    AlertUtil.ShowHint(C.c("强化成功，强化等级+") + delta);
                    Proxies.notice.SendSystemResource(SysNoticeType.装备_强化成功, award, [name, delta.ToString()], null);
                }
                else
                {
                    // A failure without a level change has its own tip; otherwise the signed
                    // difference is passed on, such as "-2" for a drop from 7 to 5.
                    if (delta == 0)
                        AlertUtil.ShowWarm(LevelsKeptTip);
                    else
                        AlertUtil.ShowWarm(LevelsLostTip, delta.ToString());

                    Proxies.notice.SendSystemResource(SysNoticeType.装备_强化失败, award, [name, delta.ToString()], null);
                    PopUpWindowUtil.DoPopUp(
                        new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.StrengtheningFailed]));
                }

                // Runs after success and failure alike, once the entry and the player's goods are
                // updated.
                done();
            });

    public void SendEquipReset(ulong equipId, Action<AwardVo> done) =>
        conn.Request<Down.EquipReset>(CMD.EquipReset, new Up.EquipReset { EquipId = equipId }, reply => done(MergeAndShow(reply)));

    public void SendEquipCompose(int equipConfigId, int num, Action<int, int, ItemTypeEnum> done) =>
        conn.Request<Down.EquipCompose>(
            CMD.EquipCompose, new Up.EquipCompose { ConfigId = equipConfigId, Num = num }, reply =>
            {
                var award = MergeAndShow(reply);
                // Equipment is reported as ITEM, as in SendItemSyn; SendCollectSyn reports
                // COLLECTION. The id and number are those of the request, not read from the reply.
                done(equipConfigId, num, ItemTypeEnum.ITEM);
                checkRed?.Invoke();
                Proxies.notice.SendSystemResource(SysNoticeType.合成_装备, award, null, null);
            });

    public void SendEquipDecompose(ItemVo equipData, Action<AwardVo> done) =>
        conn.Request<Down.EquipDecompose>(
            CMD.EquipDecompose, new Up.EquipDecompose { EquipId = equipData.Item.Id }, reply =>
            {
                var award = MergeAndShow(reply);
                done(award);
                // The quality comes from the ItemVo the caller passed in, and an item without a
                // table row posts no notice.
                if (equipData.CItem is { Quality: > NoticedQuality } row)
                    Proxies.notice.SendSystemResource(SysNoticeType.装备_分解, award, [ProcessUtil.GetName(row)], null);
            });

    public void SendEquipBatchDecompose(int quality, Action<AwardVo> done) =>
        conn.Request<Down.EquipBatchDecompose>(
            CMD.EquipBatchDecompose, new Up.EquipBatchDecompose { Quality = quality }, reply =>
            {
                var award = MergeAndShow(reply);
                done(award);
                // Result gates only the hint and the notice; the merge and done have already run
                // whatever it says.
                if (reply.Result != Decomposed)
                    return;

                AlertUtil.ShowHint(C.c("批量分解成功"));
                // Judged by the quality that was asked for, not by the pieces actually broken
                // down.
                if (quality > NoticedQuality)
                    Proxies.notice.SendSystemResource(SysNoticeType.装备_批量分解, award, null, null);
            });

    public void SendEntryPurify(int realId, Action done) =>
        conn.Request<Down.EntryPurify>(CMD.EntryPurify, new Up.EntryPurify { RealId = realId }, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            var row = EquipData.GetEquipEntryDataByRealId(reply.RealId);
            // Becomes 0 when the table has no row for the replied RealId. The suit update still
            // runs with that 0, while the notice below is skipped.
            var suitId = row?.Belong ?? 0;
            // Comes before done and checkRed, so both already find the new entry in the suit data.
            Proxies.equip.UpdateSuitInfo(suitId, reply.EntryId, reply.RealId);
            Proxies.ani.ShowAward(award);
            done();
            AlertUtil.ShowHint(C.c("精炼成功"));
            checkRed?.Invoke();
            // A suitId of at least 1 can only have come from a row, which is why row is taken as
            // non-null here.
            if (suitId >= 1 && EquipData.GetEquipSuitData(suitId) is { } suit)
                Proxies.notice.SendSystemResource(SysNoticeType.装备_精炼, award, [ProcessUtil.GetName(suit), row!.Level.ToString()], null);
        });

    public void SendEntryReset(int realId, Action done) =>
        conn.Request<Down.EntryReset>(CMD.EntryReset, new Up.EntryReset { RealId = realId }, reply =>
        {
            // Unlike SendEntryPurify, a missing row skips the suit update altogether; the merge,
            // done and the hint still follow.
            if (EquipData.GetEquipEntryDataByRealId(reply.RealId) is { } row)
                Proxies.equip.UpdateSuitInfo(row.Belong, reply.EntryId, reply.RealId);

            MergeAndShow(reply);
            done();
            AlertUtil.ShowHint(C.c("重铸成功"));
            checkRed?.Invoke();
        });

    public void SendCollectSyn(int id, int num, Action<int, int, ItemTypeEnum> done) =>
        conn.Request<Down.CollectionCompose>(
            CMD.CollectionCompose, new Up.CollectionCompose { CollectionId = id, Num = num }, reply =>
            {
                var award = MergeAndShow(reply);
                done(id, num, ItemTypeEnum.COLLECTION);
                checkRed?.Invoke();
                Proxies.notice.SendSystemResource(SysNoticeType.合成_藏品, award, null, null);
            });

    /// <summary>The item store checks, merges, shows and posts its own notice.</summary>
    public void SendItemSyn(int id, int num, Action<int, int, ItemTypeEnum> done) =>
        Proxies.item.SendItemSyn(id, num, 0, () =>
        {
            done(id, num, ItemTypeEnum.ITEM);
            checkRed?.Invoke();
        });

    /// <summary>Breaks so many pieces of a ship material down into other goods.</summary>
    public void SendItemDecompose(ulong snId, int num, Action<AwardVo>? done) =>
        conn.Request<Down.ItemDecompose>(CMD.ItemDecompose, new Up.ItemDecompose { ItemId = snId, Num = num }, reply =>
        {
            done?.Invoke(MergeAndShow(reply));
            // Depends on Result alone, so the hint appears with or without a callback.
            if (reply.Result == Decomposed)
                AlertUtil.ShowHint(C.c("分解成功"));
        });

    public void SendCoreDecompose(ulong snId, Action<AwardVo>? done) =>
        conn.Request<Down.ShipCoreDecompose>(CMD.ShipCoreDecompose, new Up.ShipCoreDecompose { CoreId = snId }, reply =>
        {
            done?.Invoke(MergeAndShow(reply));
            if (reply.Result == Decomposed)
                AlertUtil.ShowHint(C.c("分解成功"));
        });

    /// <summary>
    /// Merges the reply before showing it, because the display needs the AwardVo that the merge
    /// yields, and returns that same award for the caller's callback or notice.
    /// </summary>
    private static AwardVo MergeAndShow(Google.Protobuf.IMessage reply)
    {
        var award = Proxies.player.UpdateInfo(reply);
        Proxies.ani.ShowAward(award);
        return award;
    }
}
