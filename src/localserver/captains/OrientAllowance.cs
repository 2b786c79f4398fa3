namespace Lanfan.LocalServer;

/// <summary>
/// The free orientations of a day that a role's VIP level grants: the <see cref="FreeOrientPrivilege"/> privileges of
/// its level, each worth its Param1, less those used since the day began.
/// </summary>
public sealed class OrientAllowance
{
    /// <summary>The kind of VIP privilege that grants free orientations.</summary>
    public const int FreeOrientPrivilege = 1;

    public DateOnly Day { get; set; }

    public int Used { get; set; }

    /// <summary>How many free orientations the role has left today.</summary>
    public static int Left(Role role)
    {
        var allowance = Today(role);
        var level = role.World.Tables.VxVip.DataList.FirstOrDefault(row => row.Level == role.Profile.VipLevel);
        var granted = level?.Privilege.Where(p => p.PrivilegeType == FreeOrientPrivilege).Sum(p => p.Param1) ?? 0;
        return Math.Max(0, granted - allowance.Used);
    }

    /// <summary>Uses one free orientation, if any is left, and tells whether it did.</summary>
    public static bool Spend(Role role)
    {
        if (Left(role) < 1)
            return false;

        Today(role).Used++;
        return true;
    }

    private static OrientAllowance Today(Role role)
    {
        var allowance = role.State<OrientAllowance>();
        if (allowance.Day != role.World.Today)
        {
            allowance.Day = role.World.Today;
            allowance.Used = 0;
        }

        return allowance;
    }
}
