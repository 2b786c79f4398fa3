using System.Text;

namespace Lanfan.Engine;

/// <summary>An asset that is handed over as it stands.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name => name;

    public ReadOnlyMemory<byte> Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes);

    private sealed class Loader() : AssetLoader<TextAsset>(AssetKinds.Text)
    {
        protected override TextAsset Load(string address, byte[] data) => new(address, data);
    }
}
