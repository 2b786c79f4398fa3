using System.Text;
using System.Text.Json;
using framework.service;
using Google.Protobuf;

namespace aot.framework;

/// <summary>
/// The client's small local files, by full path. A file that is missing or unreadable reads as nothing. Writing
/// replaces the whole file or, if it fails, leaves the old one and raises the error.
/// </summary>
public static class XFile
{
    /// <summary>The text of a file, or of a named file in a folder; null when it cannot be opened.</summary>
    public static string? LoadFile(string path, string? name = null)
    {
        using var reader = Open(Path.Join(path, name));
        return reader?.ReadToEnd();
    }

    /// <summary>Writes a text into a file, or into a named file in a folder.</summary>
    public static void CreateFile(string path, string? name, string info) =>
        SafeFile.Write(Path.Join(path, name), Encoding.UTF8.GetBytes(info));

    /// <summary>The record in a file; null when there is none, or when it is malformed, which is logged.</summary>
    public static T? GetJsonFile<T>(string path)
        where T : class
    {
        try
        {
            return LoadJson<T>(path);
        }
        catch (JsonException error)
        {
            Log.Info(error.Message);
            return null;
        }
    }

    /// <summary>The record in a file; null when there is none.</summary>
    /// <exception cref="JsonException">The file is malformed.</exception>
    public static T? LoadJson<T>(string path)
        where T : class => JsonRecord.Read<T>(LoadFile(path));

    public static void SaveJsonFile<T>(string path, T instance) => CreateFile(path, null, JsonRecord.Write(instance));

    public static void SaveJson<T>(string path, T instance) => SaveJsonFile(path, instance);

    /// <summary>The message in a file; an empty one when the file is missing or damaged.</summary>
    public static T GetProtubfFile<T>(string path)
        where T : IMessage, new()
    {
        try
        {
            return File.Exists(path) ? Serializer.Deserialize<T>(File.ReadAllBytes(path)) : new T();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info(error.Message);
            return new T();
        }
    }

    public static void SaveProtubfFile<T>(string? path, T instance)
        where T : IMessage
    {
        if (path is not null)
            SafeFile.Write(path, Serializer.Serialize(instance));
    }

    /// <summary>Deletes every file in and below a folder, which is made if missing. The folders stay.</summary>
    public static void ClearDir(string dirPath)
    {
        var folder = Directory.CreateDirectory(dirPath);
        foreach (var file in folder.GetFiles())
            file.Delete();

        // What a link points at is not this folder's to delete.
        foreach (var inner in folder.GetDirectories().Where(inner => inner.LinkTarget is null))
            ClearDir(inner.FullName);
    }

    /// <summary>Copies a folder tree over another, except files with ".meta" anywhere in their path.</summary>
    public static void CopyDir(string fromDir, string toDir)
    {
        var source = new DirectoryInfo(fromDir);
        if (!source.Exists)
            return;

        Directory.CreateDirectory(toDir);
        foreach (var file in source.GetFiles().Where(file => !file.FullName.Contains(".meta")))
            file.CopyTo(Path.Combine(toDir, file.Name), overwrite: true);

        foreach (var inner in source.GetDirectories())
            CopyDir(inner.FullName, Path.Combine(toDir, inner.Name));
    }

    private static StreamReader? Open(string path)
    {
        try
        {
            return File.OpenText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
