using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The way to a role's holdings. Whatever is changed through these reaches the role's client by itself, so do not get
/// the same records with <see cref="Role.State{T}"/>.
/// </summary>
public static class RoleHoldings
{
    extension(Role role)
    {
        public Profile Profile => Watched<Profile>(role);

        public Purse Purse => Watched<Purse>(role);

        public Bag Bag => Watched<Bag>(role);

        public Harbour Harbour => Watched<Harbour>(role);

        public Roster Captains => Watched<Roster>(role);

        public Album Album => Watched<Album>(role);

        /// <summary>How much the role could pay of something: worn items do not count.</summary>
        public long Count(ItemTypeEnum type, int id) => type switch
        {
            ItemTypeEnum.COIN => role.Purse.Balances.GetValueOrDefault(id),
            ItemTypeEnum.ITEM => role.Bag.Spare(id).Sum(item => item.Count),
            ItemTypeEnum.COLLECTION => role.Album.Find(id)?.Count ?? 0,
            ItemTypeEnum.FUNCTIONTIME => role.Purse.Tries.GetValueOrDefault(id),
            _ => 0,
        };
    }

    private static T Watched<T>(Role role)
        where T : class, new()
    {
        Ledger.Of(role);
        return role.State<T>();
    }
}
