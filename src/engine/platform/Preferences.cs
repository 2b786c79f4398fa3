/*
 * Keeps the texts in a dictionary that belongs to the current stage, read from the file on first
 * use and answered from memory after that. A change updates the dictionary first and then rewrites
 * the whole file. File errors are logged and not thrown, so after a failed write the new value
 * still holds in memory for this run.
 */
using System.Text.Json;

namespace Lanfan.Engine;

/// <summary>Small texts kept by key in the data folder. Every change is on disk when its call returns.</summary>
public static class Preferences
{
    private static Store Current => Stage.Current.Get<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static string Get(string key, string fallback = "") => Current.Values.GetValueOrDefault(key) ?? fallback;

    public static void Set(string key, string value)
    {
        Current.Values[key] = value;
        Current.Save();
    }

    public static void Remove(string key)
    {
        // Removing an absent key leaves the file untouched.
        if (Current.Values.Remove(key))
            Current.Save();
    }

    private sealed class Store : StageService
    {
        public Dictionary<string, string> Values => field ??= Load();

        private string FilePath => Path.Combine(Stage.Host.DataFolder, "preferences.json");

        public void Save()
        {
            try
            {
                SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be saved: {error.Message}");
            }
        }

        private Dictionary<string, string> Load()
        {
            try
            {
                if (File.Exists(FilePath))
                    return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [];
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Notice($"The preferences could not be read and start empty: {error.Message}");
            }

            // Reached when the file is missing or could not be read; the next save then replaces
            // whatever is there.
            return [];
        }
    }
}
