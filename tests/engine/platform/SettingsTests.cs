/*
 * Checks how a settings file is read into typed sections and how secrets are kept beside it. Each
 * test has its own folder, and a second SettingsStore on that folder shows what was really written
 * to disk rather than held in memory.
 */
namespace Lanfan.Engine.Tests;

/// <summary>Sections, their faults, and secrets.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lanfan-settings").FullName;

    private string SettingsPath => Path.Combine(folder, SettingsStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void What_the_file_leaves_out_keeps_its_default()
    {
        // There is no file yet, so the section consists of defaults alone.
        Assert.Equal(80, new SettingsStore(folder).Section<Hosts>("hosts").Port);

        // Comments, a trailing comma and an unknown section are all accepted.
        File.WriteAllText(SettingsPath, """{ /* at home */ "hosts": { "port": 9000, }, "other": { "x": 1 } }""");
        var store = new SettingsStore(folder);
        var hosts = store.Section<Hosts>("hosts");

        Assert.Equal(("localhost", 9000), (hosts.Name, hosts.Port));
        Assert.Same(hosts, store.Section<Hosts>("hosts"));
    }

    /// <summary>
    /// The first text breaks off on its third line. The others are a root that is no object, a
    /// value of the wrong type, a misspelt name, which is a fault inside a known section, and null
    /// for a string that may not be null.
    /// </summary>
    [Theory]
    [InlineData("{\n\"hosts\": {\n", "line 3")]
    [InlineData("[]", "line 1")]
    [InlineData("""{ "hosts": { "port": true } }""", "hosts.port")]
    [InlineData("""{ "hosts": { "prot": 1 } }""", "hosts.prot")]
    [InlineData("""{ "hosts": { "name": null } }""", "hosts.name")]
    public void A_fault_is_named_and_the_file_is_left_alone(string text, string place)
    {
        File.WriteAllText(SettingsPath, text);

        var error = Assert.Throws<SettingsException>(() => new SettingsStore(folder).Section<Hosts>("hosts"));

        Assert.Contains(SettingsPath, error.Message);
        Assert.Contains(place, error.Message);
        Assert.Equal(text, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void A_secret_is_made_once_and_privately_unless_it_is_set()
    {
        File.WriteAllText(SettingsPath, """{ "secrets": { "given": "abc" } }""");
        var store = new SettingsStore(folder);

        Assert.Equal("abc", store.Secret("given"));
        // Equal values from two stores mean that the secret was saved when it was first asked for.
        Assert.Equal(store.Secret("made"), new SettingsStore(folder).Secret("made"));
        Assert.NotEqual(store.Secret("made"), store.Secret("other"));
        Assert.Throws<ArgumentException>(() => store.Secret("../made"));

        // An emptied secret is made anew rather than stopping whatever needs it.
        var made = Path.Combine(folder, "secrets", "made");
        // White space alone counts as empty.
        File.WriteAllText(made, " \n");
        var remade = new SettingsStore(folder).Secret("made");
        Assert.Equal(64, remade.Length);
        Assert.Equal(remade, new SettingsStore(folder).Secret("made"));
        // Unix file modes cannot be read on Windows. Elsewhere the remade file must be open to its
        // owner only.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(folder, "secrets", "made"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    private sealed class Hosts
    {
        public string Name { get; set; } = "localhost";

        public int Port { get; set; } = 80;
    }
}
