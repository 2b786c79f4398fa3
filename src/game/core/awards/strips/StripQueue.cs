namespace module.ani;

/// <summary>Holds rows until their strip is loaded and free, and shows them a batch at a time.</summary>
public abstract class StripQueue<TRow, TView>(int batchSize)
    where TView : UIElement
{
    private readonly List<TRow> aniList = [];
    private TView? baseObj;
    private bool isShowing;
    private AssetHandle? load;

    public void Init() => isShowing = false;

    /// <summary>Drops the waiting rows. A batch that is on screen plays to its end.</summary>
    public void Close() => aniList.Clear();

    public virtual void ShowAni(IReadOnlyList<TRow> rows)
    {
        aniList.AddRange(rows);
        if (rows.Count > 0)
            Ani();
    }

    /// <summary>Shows the next batch, if it can be shown now.</summary>
    public void Ani()
    {
        if (baseObj is null && load is not { IsDone: false })
            load = StartLoad();

        if (isShowing || baseObj is null || aniList.Count == 0)
            return;

        isShowing = true;
        var waiting = aniList.Count;
        var batch = aniList[..Math.Min(waiting, batchSize)];
        aniList.RemoveRange(0, batch.Count);
        ShowBatch(baseObj, batch, waiting);
    }

    public void ItemDone()
    {
        isShowing = false;
        Ani();
    }

    /// <summary>Starts loading the view, which is then to be handed to <see cref="Adopt"/>.</summary>
    protected abstract AssetHandle? StartLoad();

    /// <param name="view">The strip.</param>
    /// <param name="batch">The rows to show.</param>
    /// <param name="waiting">How many rows were waiting, these included.</param>
    protected abstract void ShowBatch(TView view, List<TRow> batch, int waiting);

    protected void Adopt(TView view)
    {
        baseObj = view;
        Ani();
    }
}
