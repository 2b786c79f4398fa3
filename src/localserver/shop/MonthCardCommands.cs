namespace Lanfan.LocalServer;

/// <summary>The month cards. None is on sale, so none pays out.</summary>
internal static class MonthCardCommands
{
    [Command]
    public static Down.IapCardRewardNotice PayOut(Up.IapCardRewardNotice request) => new();
}
