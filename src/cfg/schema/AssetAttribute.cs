namespace cfg.Schema;

/// <summary>Says that a text field names an asset, or is empty for none. The content compiler checks it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetAttribute(AssetType type) : Attribute
{
    public AssetType Type { get; } = type;
}
