using processData;

namespace Lanfan.LocalServer;

/// <summary>Gift codes, each of which a role may redeem once. What a code gives comes by mail.</summary>
internal static class GiftCodeCommands
{
    private const int Redeemed = 1;

    /// <summary>The codes this server has issued, and what each gives.</summary>
    private static readonly Dictionary<string, Amount[]> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["LANFAN2026"] = [Amount.Coin(MoneyId.Gold, 100), Amount.Item(1001, 20)],
        ["SHUNFENG"] = [Amount.Coin(MoneyId.Silver, 10000)],
    };

    [Command]
    public static Down.UseAwardCode Redeem(Up.UseAwardCode request, Role role)
    {
        var code = request.Code.Trim();
        var gifts = Codes.GetValueOrDefault(code) ?? throw new Refusal(ProfileStatus.UnknownGiftCode);
        var box = role.State<Mailbox>();
        Refusal.If(box.RedeemedCodes.Contains(code, StringComparer.OrdinalIgnoreCase), MailStatus.CodeUsed);
        box.RedeemedCodes.Add(code);
        var letter = new Letter { Sender = "商会", Title = "兑换码礼包", Text = "你兑换的礼包已随信送达，请查收。" };
        letter.Attachments.AddRange(gifts.Select(gift => gift.ToMessage()));
        role.Send(letter);
        return new() { Code = code, Result = Redeemed };
    }
}
