namespace Lanfan.Engine;

/// <summary>Reads compiled scores as audio clips.</summary>
internal sealed class AudioClipLoader() : AssetLoader<AudioClip>(AssetKinds.Sound)
{
    protected override AudioClip Load(string address, byte[] data) => new(address, ScoreFormat.Read(data));
}
