/*
 * Keeps the player's collectibles in one list, filled from the login snapshot, kept current by
 * merging updates and scanned afresh by the level and count lookups. The send methods go through
 * AwardRequest, which updates the player's state from the reply and shows the award before the
 * lambdas here run. A caller's callback therefore runs after that update, and the system notice
 * goes out after the callback.
 */
using Google.Protobuf.Collections;

namespace managers;

/// <summary>The collectibles that the player owns, and the album's requests to unlock and upgrade them.</summary>
public sealed class CollectionProxy : Model
{
    /// <summary>The snapshot's own list. A piece whose count falls to 0 stays in it, with its level.</summary>
    public RepeatedField<Down.Collection> collectionList = [];

    /// <summary>
    /// Takes over the message's own list without copying, so later merges also write into vo.
    /// </summary>
    public void Init(Down.PlayGame vo) => collectionList = vo.Collectionlist;

    /// <summary>Merges changed pieces, and returns one entry for each change of a count.</summary>
    public List<AwardCollectionVoPro> UpdateCollection(IEnumerable<Down.Collection> updates) =>
        [.. updates.Select(Merge).OfType<AwardCollectionVoPro>()];

    /// <summary>
    /// 0 means either not owned or level 0. A piece whose count fell to 0 still gives its level.
    /// </summary>
    public int GetCollectionLvByPId(int id) => collectionList.FirstOrDefault(piece => piece.ConfigId == id)?.Level ?? 0;

    /// <summary>
    /// Sums because entries are told apart by Id, so several may share one ConfigId.
    /// </summary>
    public int GetCountById(int id) => collectionList.Where(piece => piece.ConfigId == id).Sum(piece => piece.Count);

    public void SendUnlockCollection(int collectionPid, Action? callDone)
    {
        var request = new Up.UnlockCollection { CollectionId = collectionPid };
        AwardRequest.Send<Down.UnlockCollection>(request, (_, award) =>
        {
            callDone?.Invoke();
            Proxies.notice.SendSystemResource(SysNoticeType.藏品_解锁, award, [NameOf(collectionPid)], null);
        });
    }

    public void SendUpLvCollection(int collectionPid, Action? callDone)
    {
        var request = new Up.UpgradeCollection { CollectionId = collectionPid };
        AwardRequest.Send<Down.UpgradeCollection>(request, (reply, award) =>
        {
            callDone?.Invoke();
            // One notice for each piece in the reply, with the level stated there; a reply without
            // HoldUpdate gives none.
            foreach (var piece in reply.HoldUpdate?.CollectionList ?? [])
            {
                string[] parameters = [NameOf(piece.ConfigId), $"{piece.Level}"];
                Proxies.notice.SendSystemResource(SysNoticeType.藏品_升级, award, parameters, null);
            }
        });
    }

    public void SendUpLvAllCollection(Action<AwardVo>? callDone)
    {
        var request = new Up.UpgradeAllCollection();
        AwardRequest.Send<Down.UpgradeAllCollection>(request, (_, award) =>
        {
            callDone?.Invoke(award);
            Proxies.notice.SendSystemResource(SysNoticeType.藏品_一键升级, award, null, null);
        });
    }

    /// <summary>
    /// An id without a table row gives an empty name, so the notice is still sent.
    /// </summary>
    private static string NameOf(int id) => CollectionData.GetCollection(id) is { } row ? ProcessUtil.GetName(row) : "";

    private AwardCollectionVoPro? Merge(Down.Collection update)
    {
        // Matches on the entry's Id, not ConfigId. An unknown entry counts wholly as gained: a
        // first report of 4 yields a gain of 4.
        if (collectionList.FirstOrDefault(piece => piece.Id == update.Id) is not { } old)
        {
            collectionList.Add(update);
            return new AwardCollectionVoPro(update, update.Count, isLost: false);
        }

        // The new entry is stored even if only its level changed; the count difference is then 0
        // and the null is dropped by UpdateCollection. Going from 5 to 3 gives -2, reported as 2
        // lost.
        collectionList[collectionList.IndexOf(old)] = update;
        var change = update.Count - old.Count;
        return change == 0 ? null : new AwardCollectionVoPro(update, Math.Abs(change), isLost: change < 0);
    }
}
