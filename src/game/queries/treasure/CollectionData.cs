using cfg;

namespace processData;

/// <summary>Queries of collectibles and the album that shows them.</summary>
public sealed class CollectionData : ProcessData
{
    public static Collection? GetCollection(int id) => FindOrLog(tables.VxCollection, id, "找不到收藏品：");

    public static IReadOnlyList<CollectionType> GetCollectionType() => tables.VxCollectiontype.DataList;

    public static List<CollectionAttr> GetCollectionAttrListByTypeId(int id) =>
        [.. tables.VxCollectionAttr.DataList.Where(entry => entry.Type == id)];

    /// <summary>The top level of the album entry that a collectible belongs to.</summary>
    public static CollectionLevelBean? GetCollectionMaxAttr(int collectionId) =>
        GetCollection(collectionId) is { } collection
            ? tables.VxCollectionAttr.GetOrDefault(collection.Belong)?.CollectionLevelList[^1]
            : null;
}
