namespace Lanfan.Content;

/// <summary>Gives up on a piece of content; <see cref="ContentBuild.Guard"/> records why and goes on.</summary>
public sealed class ContentException(Place place, string message) : Exception(message)
{
    public Place Place => place;
}
