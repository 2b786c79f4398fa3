namespace Lanfan.LocalServer;

/// <summary>Turns trade experience into levels.</summary>
public static class Levels
{
    extension(Role role)
    {
        public int Level => role.Profile.Level;

        /// <summary>Sets the total experience, and the level that it earns.</summary>
        public void SetExp(long total, bool byConsole = false)
        {
            var profile = role.Profile;
            var before = profile.Level;
            profile.Exp = (int)Math.Clamp(total, 0, int.MaxValue);
            profile.Level = role.World.Tables.VxTradeLevel.DataList
                .LastOrDefault(row => role.World.ExpForLevel(row.Level) <= profile.Exp)?.Level ?? 1;
            if (profile.Level > before)
                role.Raise(new LevelGained(before, profile.Level, byConsole));
        }
    }

    /// <summary>The total experience at which a level is reached.</summary>
    public static long ExpForLevel(this World world, int level) =>
        world.Tables.VxTradeLevel.DataList.Where(row => row.Level <= level).Sum(row => (long)row.Exp);
}
