namespace Lanfan.Engine;

/// <summary>Replaces files so that a crash leaves either the old content or the new, never a part.</summary>
public static class SafeFile
{
    /// <summary>Writes beside the file, then moves into place. Missing folders are made.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
