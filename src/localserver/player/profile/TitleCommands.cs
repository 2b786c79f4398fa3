/*
 * Reads and changes the worn title in the role's profile, where 0 stands for none; ship sheets
 * read the same field, so a change here also alters ship attributes.
 */
namespace Lanfan.LocalServer;

/// <summary>Lists a role's titles, and puts one on or takes it off.</summary>
internal static class TitleCommands
{
    [Command]
    public static Down.TitleUI List(Up.TitleUI request, Role role) =>
        new() { OnWear = role.Profile.TitleId, List = { role.Profile.Titles } };

    [Command]
    public static Down.WearTitle Wear(Up.WearTitle request, Role role)
    {
        // Checked before the write, so a refusal leaves the worn title as it was.
        Refusal.Unless(role.Profile.Titles.Contains(request.TitleId), ProfileStatus.TitleNotOwned);
        role.Profile.TitleId = request.TitleId;
        return new() { OnWear = request.TitleId, List = { role.Profile.Titles } };
    }

    [Command]
    public static Down.UnWearTitle TakeOff(Up.UnWearTitle request, Role role)
    {
        role.Profile.TitleId = 0;
        return new() { List = { role.Profile.Titles } };
    }
}
