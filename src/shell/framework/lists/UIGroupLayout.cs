namespace aot.framework.gui;

/// <summary>How a list places its entries, and whether it resizes its content.</summary>
public class UIGroupLayout
{
    /// <summary>The step from one entry or column to the next.</summary>
    public float spX;

    /// <summary>The step from one entry or row to the next; negative in a list that grows downwards.</summary>
    public float spY;

    /// <summary>The entries of a row. With 0 there is no grid, and every entry takes both steps.</summary>
    public int columnNum;

    /// <summary>Leaves new entries where the first one is, for the caller or a layout component to place.</summary>
    public bool isIgnoreChildSort;

    public bool useContentSize = true;

    /// <summary>Hands <see cref="faceW"/> and <see cref="faceH"/> to every cell.</summary>
    public bool useItemSize;

    public int faceW;
    public int faceH;

    /// <summary>The number of cells that a long list keeps.</summary>
    public int limitNum;

    /// <summary>The offset of an entry from the first.</summary>
    public Vector2 GetPos(int idx) => columnNum >= 1
        ? new Vector2(spX * (idx % columnNum), spY * (idx / columnNum))
        : new Vector2(spX * idx, spY * idx);
}
