/*
 * Raises album entries level by level and turns the levels reached into ship attributes and
 * skills. The three commands all end in Advance, which pays for the next level and then raises the
 * level kept on the entry's piece. A level counts from 1 while the level list counts from 0, so
 * the level itself indexes the next step and the level minus one the current bonuses.
 */
using cfg;

namespace Lanfan.LocalServer;

/// <summary>Unlocks and upgrades the entries of the album, whose bonuses count for every ship.</summary>
internal static class CollectionCommands
{
    [Command]
    public static void Unlock(Up.UnlockCollection request, Role role)
    {
        var entry = EntryOf(request.CollectionId, role);
        Refusal.If(role.Album.LevelOf(entry) > 0, CollectionStatus.AlreadyUnlocked);
        Advance(role, entry);
    }

    [Command]
    public static void Upgrade(Up.UpgradeCollection request, Role role)
    {
        var entry = EntryOf(request.CollectionId, role);
        Refusal.If(role.Album.LevelOf(entry) == 0, CollectionStatus.StillLocked);
        Advance(role, entry);
    }

    /// <summary>Takes every entry, locked or not, as far as the role can pay for.</summary>
    [Command]
    public static void UpgradeAll(Up.UpgradeAllCollection request, Role role)
    {
        var hasAdvanced = false;
        foreach (var entry in role.World.Tables.VxCollectionAttr.DataList)
        {
            // Each pass reads the level afresh, so the loop ends at the top level or at the first
            // price that the role cannot pay. What an earlier entry spends is gone for the later
            // ones.
            while (NextLevel(role, entry) is { } next && role.CanPay(next.Levelup))
            {
                Advance(role, entry);
                hasAdvanced = true;
            }
        }

        Refusal.Unless(hasAdvanced, CollectionStatus.NothingToUpgrade);
    }

    [On]
    public static void AddBonuses(ShipSheet sheet, Role role)
    {
        foreach (var entry in role.World.Tables.VxCollectionAttr.DataList)
        {
            // Level 3 reads index 2. A locked entry has level 0 and so index -1, for which
            // ElementAtOrDefault gives null, and the entry is skipped.
            if (entry.CollectionLevelList.ElementAtOrDefault(role.Album.LevelOf(entry) - 1) is not { } level)
                continue;

            sheet.Attributes.Add(level);
            sheet.AddSkill(level.Skilltype, level.Skillid);
        }
    }

    [Gm("reset_collection")]
    public static void Reset(GmCall call, Role role)
    {
        // The pieces stay in the list, because Album.Add numbers a new piece by the list's length.
        foreach (var piece in role.Album.Pieces)
            (piece.Count, piece.Level) = (0, 0);
    }

    private static CollectionAttr EntryOf(int id, Role role) =>
        role.World.Tables.VxCollectionAttr.GetOrDefault(id) ?? throw new Refusal(Status.BadRequest);

    /// <summary>
    /// Level 0 gives the unlocking step at index 0. In a list of 5, level 5 gives index 5 and so
    /// null: nothing is left to buy.
    /// </summary>
    private static CollectionLevelBean? NextLevel(Role role, CollectionAttr entry) =>
        entry.CollectionLevelList.ElementAtOrDefault(role.Album.LevelOf(entry));

    private static void Advance(Role role, CollectionAttr entry)
    {
        var next = NextLevel(role, entry) ?? throw new Refusal(CollectionStatus.AtTopLevel);
        role.Pay(next.Levelup);
        // The piece is looked up after the payment and must exist: the first level costs it, and
        // the album keeps it at count 0.
        role.Album.PieceOf(entry)!.Level++;
    }
}
