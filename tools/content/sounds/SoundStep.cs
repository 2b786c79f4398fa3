namespace Lanfan.Content;

/// <summary>
/// Compiles each file in content/sounds into a score whose address is the file's name; the mixers are
/// <see cref="MixerStep"/>'s.
/// </summary>
public sealed class SoundStep : ContentStep
{
    private const string InstrumentsFile = "sounds/instruments.yaml";

    public override void Run(ContentBuild build)
    {
        var files = build.Files("sounds", "*.yaml")
            .Where(file => !file.Name.EndsWith(MixerStep.Suffix, StringComparison.Ordinal))
            .ToLookup(file => file.RelativePath == InstrumentsFile);
        var instruments = files[true]
            .SelectMany(file => file.ReadYaml().Fields)
            .ToDictionary(field => field.Name, field => InstrumentReader.Read(field.Value));

        foreach (var file in files[false])
        {
            build.Guard(() =>
            {
                var score = new ScoreReader(file.ReadYaml(), instruments).Read();
                build.AddAsset(file.Name, AssetKinds.Sound, ScoreFormat.Write(score), file.Place);
            });
        }
    }
}
