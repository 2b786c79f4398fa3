namespace cfg;

/// <summary>
/// The board of a fog-sea maze layer: hexagonal cells in rows, whose odd rows stand half a cell towards +x. The client
/// routes its fleet by it and the server checks each step by it, so both read it from here.
/// </summary>
public static class MazeHexes
{
    /// <summary>The cells in a row of the board.</summary>
    public const int Columns = 6;

    /// <summary>The rows of the board.</summary>
    public const int Rows = 10;

    /// <summary>The cells of the board, numbered row by row from 0.</summary>
    public const int CellCount = Columns * Rows;

    /// <summary>
    /// The six places around the cell in column x of row y, in a fixed order that depends on the row's parity; those
    /// off the board are the caller's to leave out.
    /// </summary>
    public static (int X, int Y)[] Around(int x, int y) => y % 2 != 1
        ? [(x, y + 1), (x, y - 1), (x - 1, y), (x - 1, y - 1), (x - 1, y + 1), (x + 1, y)]
        : [(x, y + 1), (x, y - 1), (x - 1, y), (x + 1, y - 1), (x + 1, y + 1), (x + 1, y)];
}
