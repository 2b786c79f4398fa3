namespace Lanfan.Content;

/// <summary>A hand-edited file below the content folder.</summary>
/// <param name="Path">Its full path.</param>
/// <param name="RelativePath">Its path from the content folder, with forward slashes.</param>
public sealed record SourceFile(string Path, string RelativePath)
{
    /// <summary>The file name without its last extension, which is usually the address.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The names of the folders between the content folder and the file.</summary>
    public string[] Folders => RelativePath.Split('/')[..^1];

    public Place Place => new(Path);

    public string ReadText() => File.ReadAllText(Path).ReplaceLineEndings("\n");

    public Yaml ReadYaml() => Yaml.Parse(ReadText(), Path);
}
