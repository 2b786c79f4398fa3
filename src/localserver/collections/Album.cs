using cfg;

namespace Lanfan.LocalServer;

/// <summary>A role's collectibles. An album entry's level is kept on the piece that its first level costs.</summary>
public sealed class Album
{
    /// <summary>A piece stays when its count falls to 0.</summary>
    public List<Down.Collection> Pieces { get; } = [];

    public Down.Collection? Find(int configId) => Pieces.Find(piece => piece.ConfigId == configId);

    public Down.Collection? PieceOf(CollectionAttr entry) => Find(entry.CollectionLevelList[0].Levelup[0].Id);

    /// <summary>0 while the entry is locked.</summary>
    public int LevelOf(CollectionAttr entry) => PieceOf(entry)?.Level ?? 0;

    public Down.Collection Add(Collection row)
    {
        Pieces.Add(new Down.Collection { Id = (ulong)Pieces.Count + 1, ConfigId = row.Id });
        return Pieces[^1];
    }
}
