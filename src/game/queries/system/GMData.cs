using cfg;

namespace processData;

/// <summary>Queries of the game master's console.</summary>
public sealed class GMData : ProcessData
{
    /// <summary>What a keyword gives; letter case counts.</summary>
    public static IReadOnlyList<TypeIdNumBean>? GetItemList(string keyStr) =>
        tables.VxGmCommand.DataList.FirstOrDefault(command => command.Key == keyStr)?.GiveItemList;
}
