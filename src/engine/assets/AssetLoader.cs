using System.Collections.Frozen;

namespace Lanfan.Engine;

/// <summary>Reads one kind of asset. Every loader in the engine is found by itself, and none holds state.</summary>
public abstract class AssetLoader(string kind, Type type)
{
    private static readonly FrozenDictionary<string, AssetLoader> ByKind = typeof(AssetLoader).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(AssetLoader)) && !type.IsAbstract)
        .Select(type => (AssetLoader)Activator.CreateInstance(type)!)
        .ToFrozenDictionary(loader => loader.Kind);

    public string Kind => kind;

    /// <summary>What the loader delivers.</summary>
    public Type Type => type;

    public static AssetLoader? ForKind(string kind) => ByKind.GetValueOrDefault(kind);

    /// <summary>The loader of a type; null where the type is no asset.</summary>
    public static AssetLoader? ForType(Type type) => ByKind.Values.FirstOrDefault(loader => loader.Type == type);

    internal abstract object LoadAny(string address, byte[] data);
}

/// <inheritdoc/>
public abstract class AssetLoader<T>(string kind) : AssetLoader(kind, typeof(T))
    where T : class
{
    /// <summary>Makes the asset from its compiled data, once a stage. It may fetch others from the catalogue.</summary>
    protected abstract T Load(string address, byte[] data);

    internal sealed override object LoadAny(string address, byte[] data) => Load(address, data);
}
