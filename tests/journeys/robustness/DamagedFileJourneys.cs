using managers;

namespace Lanfan.Journeys;

/// <summary>
/// Every file that the game keeps in its data folder, damaged in turn while the game is closed: it still starts, and the
/// player gets back to the same role, at worst by signing in again.
/// </summary>
public sealed class DamagedFileJourneys
{
    private const string RoleName = "远帆";

    public static TheoryData<string> Damages => ["garbage", "cut", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_after_any_of_its_files_is_damaged(string damage) => Journey.Run(player =>
    {
        player.EnterGame().TakeName(RoleName);
        var files = Directory.EnumerateFiles(player.DataFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(player.DataFolder, file))
            .Where(file => !file.StartsWith("logs", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.NotEmpty(files);
        DamageInTurn(player, files, 0, damage);
    });

    private static void DamageInTurn(Player player, List<string> files, int next, string damage)
    {
        if (next == files.Count)
            return;

        var path = Path.Combine(player.DataFolder, files[next]);
        if (File.Exists(path))
        {
            var whole = File.ReadAllBytes(path);
            File.WriteAllBytes(path, Damage(whole, damage, seed: next));
        }

        player.Restart(again =>
        {
            Console.WriteLine($"Damaged: {files[next]}");
            again.Launch().SignInAgain();
            again.WaitUntil(() => Proxies.player.vo.PlayerInfo.Name == RoleName);
            DamageInTurn(again, files, next + 1, damage);
        });
    }

    private static byte[] Damage(byte[] whole, string damage, int seed)
    {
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
}
