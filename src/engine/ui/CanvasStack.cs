namespace Lanfan.Engine;

/// <summary>The running canvases of a stage: keeps them fitted to the screen and puts them in drawing order.</summary>
internal sealed class CanvasStack : StageService
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> layers = [];

    public CanvasStack() => Stage.ScreenResized += FitAll;

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The canvases that are drawn in a turn of their own, back to front. The list is reused.</summary>
    public List<Canvas> SortLayers()
    {
        layers.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsLayer || canvas.Distance < 0 || !DepthRange.Reaches(canvas))
                continue;

            var index = layers.Count;
            while (index > 0 && canvas.IsBehind(layers[index - 1]))
                index--;

            layers.Insert(index, canvas);
        }

        return layers;
    }

    private void FitAll()
    {
        foreach (var canvas in canvases.ToArray())
            canvas.FitScreen();
    }
}
