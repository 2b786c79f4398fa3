namespace Lanfan.Desktop;

/// <summary>Where the executables find their content and keep the player's files.</summary>
public static class Folders
{
    /// <summary>The compiled content, which the build puts beside the executable.</summary>
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The data folder of the user, unless the command line names another.</summary>
    public static string DefaultData => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "Lanfan");

    /// <summary>Makes a data folder if need be, and returns its full path.</summary>
    /// <exception cref="StartupException">Files cannot be kept there.</exception>
    public static string PrepareData(string folder)
    {
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder \"{folder}\" cannot be written to: {error.Message}");
        }
    }
}
