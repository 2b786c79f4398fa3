using System.Text.Json;

namespace aot.launcher;

/// <summary>The outcome that a channel's side reports to the client.</summary>
public sealed class SharedInfo
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public int status;
    public string message = "";

    public static SharedInfo CreateFromJSON(string json) => JsonSerializer.Deserialize<SharedInfo>(json, Format) ?? new();

    /// <summary>Unix time in milliseconds.</summary>
    public static long GetTimeStamp() => Time.Provider.GetUtcNow().ToUnixTimeMilliseconds();
}
