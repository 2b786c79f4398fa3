using System.Text;

namespace Lanfan.Engine;

/// <summary>Named sprites in a fixed order. Each can also be loaded alone, as "sheet[name]".</summary>
public sealed class SpriteSheet(string name, IReadOnlyList<Sprite> sprites)
{
    public string Name => name;

    public IReadOnlyList<Sprite> Sprites => sprites;

    public Sprite? Find(string spriteName) => sprites.FirstOrDefault(sprite => sprite.Name == spriteName);

    /// <summary>The data are the addresses of the sprites, a line each.</summary>
    private sealed class Loader() : AssetLoader<SpriteSheet>(AssetKinds.Sheet)
    {
        protected override SpriteSheet Load(string address, byte[] data)
        {
            var parts = Encoding.UTF8.GetString(data).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return new SpriteSheet(address, [.. parts.Select(Assets.Get<Sprite>)]);
        }
    }
}
