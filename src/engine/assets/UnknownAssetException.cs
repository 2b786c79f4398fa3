namespace Lanfan.Engine;

/// <summary>The catalogue holds no asset of the wanted type under a key.</summary>
public sealed class UnknownAssetException(string key, Type type)
    : Exception($"No {type.Name} has the address or label \"{key}\".")
{
    public string Key => key;
}
