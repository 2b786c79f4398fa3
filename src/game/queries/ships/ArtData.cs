namespace processData;

/// <summary>The query class of the art tables, whose rows are read through the ship, NPC and battle queries.</summary>
public sealed class ArtData : ProcessData;
