using System.Text.Json;

namespace managers.plat;

/// <summary>
/// Purchase data kept on the device under a key, over restarts, oldest first. A stored list that cannot be read is set
/// aside under a key of its own, with a warning, so that writing the next purchase does not overwrite it.
/// </summary>
public static class KeptPurchases
{
    private const string AsideSuffix = ".unreadable";

    public static List<string> Read(string key)
    {
        if (Preferences.Get(key) is not { Length: > 0 } kept)
            return [];

        try
        {
            return JsonSerializer.Deserialize<List<string?>>(kept)?.OfType<string>().Where(data => data.Length > 0)
                .ToList() ?? [];
        }
        catch (JsonException)
        {
            var aside = key + AsideSuffix;
            var before = Preferences.Get(aside);
            Preferences.Set(aside, before.Length > 0 ? before + "\n" + kept : kept);
            Preferences.Remove(key);
            Log.Warning($"The purchases kept under \"{key}\" are unreadable; they are set aside under \"{aside}\".");
            return [];
        }
    }

    public static void Write(string key, IReadOnlyCollection<string> purchases)
    {
        if (purchases.Count > 0)
            Preferences.Set(key, JsonSerializer.Serialize(purchases));
        else
            Preferences.Remove(key);
    }
}
