namespace Lanfan.Content;

/// <summary>A spot in a source file. Lines and columns count from 1.</summary>
public readonly record struct Place(string File, int Line = 1, int Column = 1)
{
    public override string ToString() => $"{File}({Line},{Column})";
}
