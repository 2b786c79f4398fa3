namespace Lanfan.LocalServer;

/// <summary>Gift codes. This server has issued none, so it knows none.</summary>
internal static class GiftCodeCommands
{
    [Command]
    public static void Redeem(Up.UseAwardCode request) => throw new Refusal(ProfileStatus.UnknownGiftCode);
}
