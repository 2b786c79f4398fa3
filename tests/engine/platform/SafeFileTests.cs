namespace Lanfan.Engine.Tests;

/// <summary>Files replaced whole: the old content stays intact until the new one is complete.</summary>
public sealed class SafeFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lanfan-files").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_new_content_arrives_whole_and_the_old_is_never_written_over()
    {
        var path = Path.Combine(folder, "inner", "record");
        SafeFile.Write(path, "旧的内容，比新的长得多"u8);

        // A reader of the old file goes on reading the old content: the new one was written beside it.
        using var reader = new FileStream(
            path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        SafeFile.Write(path, "新"u8);

        Assert.Equal("新", File.ReadAllText(path));
        Assert.Equal("旧的内容，比新的长得多", new StreamReader(reader).ReadToEnd());
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_write_that_cannot_be_put_in_place_leaves_nothing_beside_it()
    {
        var path = Path.Combine(folder, "taken");
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => SafeFile.Write(path, "x"u8));
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
    }
}
