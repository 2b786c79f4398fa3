namespace Lanfan.Engine;

/// <summary>One line of the catalogue. Assets of different kinds may share an address.</summary>
/// <param name="Address">The name it is loaded by; "sheet[name]" for a part of another asset.</param>
/// <param name="Kind">Which <see cref="AssetLoader"/> reads it.</param>
/// <param name="File">Where its data lie, relative to the content folder.</param>
/// <param name="Labels">The keys that it shares with other assets.</param>
public sealed record AssetEntry(string Address, string Kind, string File, IReadOnlyList<string> Labels);
