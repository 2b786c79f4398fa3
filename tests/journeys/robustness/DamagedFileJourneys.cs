using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// Every file that the game keeps in its data folder, damaged in turn while the game is closed: it still starts, and the
/// player gets back to the same role, at worst by signing in again. A payment kept on the device for its next report is
/// among them, and is delivered at most once.
/// </summary>
public sealed class DamagedFileJourneys
{
    /// <summary>
    /// Raised by the benchmark's long form: how many more damages each file takes in turn, each of random bytes at
    /// random places, seeded.
    /// </summary>
    public const string VariantsVariable = "LANFAN_DAMAGE_VARIANTS";

    private const string RoleName = "远帆";
    private const int ShopLevel = 6;

    /// <summary>What the first pack gives on its first purchase: its 60 gold twice over.</summary>
    private const long PackGold = 120;
    private const string Scattered = "scattered";
    private const int MostPlaces = 8;
    private const int MostRun = 64;

    public static TheoryData<string> Damages
    {
        get
        {
            TheoryData<string> damages = ["garbage", "cut", "empty"];
            var variants = Environment.GetEnvironmentVariable(VariantsVariable) is { Length: > 0 } ? LongForm.Bound(VariantsVariable, 1) : 0;
            for (var variant = 1; variant <= variants; variant++)
                damages.Add($"{Scattered} {variant}");

            return damages;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_after_any_of_its_files_is_damaged(string damage) => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName(RoleName).Gm("level", ShopLevel).Wait(3);

        // A payment whose check is refused stays with the channel, on the device, and is reported at every sign-in.
        var gold = player.Gold;
        var tip = player.World.Server.Run(world => world.Tables.VxTips.Get(Status.BadRequest).Des);
        using (player.World.Server.Switches.Refuse(Messages.CMD.IapRechargeCheck, Status.BadRequest))
        {
            player.ExpectError(tip);
            Proxies.menu.OpenGoldShopUI();
            player.WaitFor("¥6").Tap("¥6").Tap("支付宝").WaitFor(tip).Wait(1);
        }

        var files = Directory.EnumerateFiles(player.DataFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(player.DataFolder, file))
            .Where(file => !file.StartsWith("logs", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.NotEmpty(files);
        DamageInTurn(player, files, 0, damage);

        // Whatever was damaged, the purchase is never delivered twice.
        var (delivered, held) = player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            return (role.State<RechargeRecords>().Entries.Count, role.Purse.ToMessage().Gold);
        });
        Assert.InRange(delivered, 0, 1);
        Assert.Equal(gold + (delivered * PackGold), held);
    });

    private static void DamageInTurn(Player player, List<string> files, int next, string damage)
    {
        if (next == files.Count)
            return;

        var path = Path.Combine(player.DataFolder, files[next]);
        if (File.Exists(path))
        {
            var whole = File.ReadAllBytes(path);
            var damaged = Damage(whole, damage, seed: next);
            File.WriteAllBytes(path, damaged);
            Console.WriteLine($"Damaged: {files[next]} ({damage}, {whole.Length} bytes, {damaged.Length} after)");
        }

        player.Restart(again =>
        {
            again.Launch().SignInAgain();
            again.WaitUntil(() => Proxies.player.vo.PlayerInfo.Name == RoleName);
            DamageInTurn(again, files, next + 1, damage);
        });
    }

    private static byte[] Damage(byte[] whole, string damage, int seed)
    {
        if (damage.StartsWith(Scattered, StringComparison.Ordinal))
            return Scatter(whole, new Random(int.Parse(damage[(Scattered.Length + 1)..]) * 1000 + seed));

        switch (damage)
        {
            case "garbage":
                var bytes = new byte[Math.Max(whole.Length, 16)];
                new Random(seed).NextBytes(bytes);
                return bytes;
            case "cut":
                return whole[..(whole.Length / 2)];
            default:
                return [];
        }
    }

    /// <summary>
    /// A few places of the file, each overwritten with random bytes, its bits flipped, cut off there, or random bytes
    /// put in.
    /// </summary>
    private static byte[] Scatter(byte[] whole, Random random)
    {
        var bytes = whole.ToList();
        for (var place = random.Next(1, MostPlaces + 1); place > 0; place--)
        {
            var at = random.Next(bytes.Count + 1);
            var run = random.Next(1, MostRun + 1);
            switch (random.Next(4))
            {
                case 0:
                    for (var i = at; i < Math.Min(at + run, bytes.Count); i++)
                        bytes[i] = (byte)random.Next(256);
                    break;
                case 1 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                default:
                    bytes.InsertRange(at, Enumerable.Range(0, run).Select(_ => (byte)random.Next(256)));
                    break;
            }
        }

        return [.. bytes];
    }
}
