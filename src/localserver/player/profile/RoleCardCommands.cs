/*
 * Looks a role up by its public number and answers with its name, worn title and both fleets,
 * whose strengths are worked out anew for each request.
 */
namespace Lanfan.LocalServer;

/// <summary>Shows one player what anybody may know of another.</summary>
internal static class RoleCardCommands
{
    [Command]
    public static Down.UserInfo Show(Up.UserInfo request, World world)
    {
        // Text that is no number and a number without a role end in the same refusal.
        var shown = (long.TryParse(request.RoleId, out var number) ? world.FindRole(number) : null)
            ?? throw new Refusal(ProfileStatus.NoSuchPlayer);
        return new()
        {
            RoleId = $"{shown.Number}",
            Name = shown.Profile.Name,
            TitleId = shown.Profile.TitleId,
            Power = shown.PowerOf(FleetType.War),
            BatShipList = { shown.Fleet(FleetType.War).Select(ship => ship.ConfigId) },
            TradeAbility = shown.PowerOf(FleetType.Trade),
            TraShipList = { shown.Fleet(FleetType.Trade).Select(ship => ship.ConfigId) },
        };
    }
}
