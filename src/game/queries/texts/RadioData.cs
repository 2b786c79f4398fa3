using cfg;

namespace processData;

/// <summary>Queries of broadcast templates.</summary>
public sealed class RadioData : ProcessData
{
    /// <summary>The id comes from the server, which may know newer templates: an unknown one is only logged.</summary>
    public static Radio? GetRadioById(int id) => FindOrLog(tables.VxRadio, id);
}
