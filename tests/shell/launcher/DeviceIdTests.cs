using aot.launcher;

namespace Lanfan.Shell.Tests;

public sealed class DeviceIdTests : StageTest
{
    private const string Kept = "327d3596-283c-4fe2-b6e0-9fab54cb9ec9";

    private string FilePath => Path.Combine(Host.DataFolder, URLData.devUid);

    /// <summary>
    /// The file as it was written, and damaged in ways that still read as a record: a bit flipped in the last letter of
    /// the id, a letter lost, the id gone. The reports are refused for an id that is no id.
    /// </summary>
    [Theory]
    [InlineData("{\"uid\":\"" + Kept + "\"}", true)]
    [InlineData("{\"uid\":\"327d3596-283c-4fe2-b6e0-9fab54cb9ec\xB9\"}", false)]
    [InlineData("{\"uid\":\"327d3596-283c-4fe2-b6e0-9fab54cb9ec\"}", false)]
    [InlineData("{\"uid\":\"\"}", false)]
    [InlineData("{}", false)]
    public void A_garbled_device_id_is_made_anew_and_kept(string file, bool kept)
    {
        File.WriteAllBytes(FilePath, [.. file.Select(letter => (byte)letter)]);
        var reports = new PointerProxy();
        reports.Init();

        Assert.True(Guid.TryParse(reports.uid.uid, out _), $"The device id is \"{reports.uid.uid}\".");
        Assert.Equal(kept, reports.uid.uid == Kept);
        Assert.Equal(reports.uid.uid, XFile.GetJsonFile<DeviceUid>(FilePath)!.uid);
    }
}
