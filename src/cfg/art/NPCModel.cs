/*
 * Carries one row of character art as read-only fields: an id, two names of picture assets and
 * four lists of whole numbers.
 */
namespace cfg;

/// <summary>The portraits of one character. Row 1 is the player.</summary>
[Table("TArts", 27)]
public sealed partial class NPCModel : BeanBase
{
    public readonly int Id;

    [Asset(AssetType.Picture)]
    public readonly string Head;

    [Asset(AssetType.Picture)]
    public readonly string Half;

    public readonly IReadOnlyList<int> Emotpos;
    public readonly IReadOnlyList<int> Firepos;
    public readonly IReadOnlyList<int> Atkpos;
    public readonly IReadOnlyList<int> Hitpos;
}
