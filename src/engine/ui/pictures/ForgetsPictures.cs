namespace Lanfan.Engine;

/// <summary>
/// A part shown only for a moment, such as a loading screen or the clouds of a passage into a city: once it is
/// switched off, the rasters of its pictures are let go of, on the card as well, and made again when it next shows.
/// Screens that are opened again and again keep theirs, so that they open at once.
/// </summary>
public sealed class ForgetsPictures : Component
{
    protected override void OnDisable()
    {
        var sprites = new HashSet<Sprite>();
        foreach (var node in Node.SelfAndDescendants())
        {
            foreach (var image in node.GetAll<Image>())
            {
                if (image.Sprite is { } sprite)
                    sprites.Add(sprite);

                if (image.StateSprite is { } state)
                    sprites.Add(state);
            }
        }

        Stage.Current.Get<PictureCache>().Forget(sprites);
    }
}
