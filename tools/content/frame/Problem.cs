namespace Lanfan.Content;

/// <summary>A mistake in the content. It prints in the form that MSBuild and editors understand.</summary>
public sealed record Problem(Place Place, string Message)
{
    public override string ToString() => $"{Place}: error CONTENT: {Message}";
}
