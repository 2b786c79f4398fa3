namespace Lanfan.LocalServer;

/// <summary>The text files of this folder, which are built into the server.</summary>
internal static class LaunchTexts
{
    public static string Read(string fileName)
    {
        using var reader = new StreamReader(typeof(LaunchTexts).Assembly.GetManifestResourceStream($"launch/{fileName}")!);
        return reader.ReadToEnd();
    }
}
