namespace module.ui;

/// <summary>Loads the views that live on the animation canvas for the whole run.</summary>
public static class AniLayer
{
    /// <summary>The node at a path of the animation canvas.</summary>
    public static Node Find(string path) => UIWapper.aniCanvas.node.Need(path);

    /// <summary>Loads a view under a node of the canvas, and gives it the component that drives it.</summary>
    public static UILoader Load<T>(string view, string parentPath, Action<T> loaded)
        where T : Component, new()
    {
        var loader = new UILoader(view, Find(parentPath), NodeWapper.LayerDistance.LvTop);
        loader.Completed += done => loaded(done.node.Add<T>());
        return loader;
    }
}
