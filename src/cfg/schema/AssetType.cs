namespace cfg.Schema;

/// <summary>The kinds of asset that a row can name.</summary>
public enum AssetType
{
    Picture,
    Sound,
    Model,
    Effect,
    View,
    Scene,
}
