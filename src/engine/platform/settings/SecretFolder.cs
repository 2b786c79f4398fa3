using System.Security.Cryptography;

namespace Lanfan.Engine;

/// <summary>Secrets made at random, each in a file of its own that only the user can read.</summary>
internal sealed class SecretFolder(string folder)
{
    /// <summary>Hexadecimal digits for 256 bits.</summary>
    private const int Length = 64;

    public string ReadOrMake(string name)
    {
        if (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'))
            throw new ArgumentException($"\"{name}\" cannot be the name of a secret.", nameof(name));

        var path = Path.Combine(folder, name);
        try
        {
            if (!File.Exists(path))
                Make(path);

            if (File.ReadAllText(path).Trim() is { Length: > 0 } secret)
                return secret;

            // What the lost secret protected cannot be read any more, so a new one costs nothing more.
            Log.Notice($"The secret \"{name}\" was empty, and a new one is made: what it kept is forgotten.");
            File.Delete(path);
            Make(path);
            return File.ReadAllText(path).Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(path, error.Message);
        }
    }

    private void Make(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };

        // On Windows the user's data folder is private already.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(folder);
        var draft = $"{path}.{Guid.NewGuid():N}";
        using (var writer = new StreamWriter(draft, options))
            writer.Write(RandomNumberGenerator.GetHexString(Length, lowercase: true));

        try
        {
            File.Move(draft, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // A game and a server that share the folder started together, and the other one was first.
            File.Delete(draft);
        }
    }
}
