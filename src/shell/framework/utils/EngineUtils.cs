using System.Diagnostics.CodeAnalysis;

namespace aot.framework;

/// <summary>Lookups and small chores on the scene tree.</summary>
public static class EngineUtils
{
    /// <summary>The component on the node at a name or path, which must be there.</summary>
    public static T GetChild<T>(Node parent, string childName)
        where T : class
    {
        if (parent.Find(childName) is { } child)
            return child.Require<T>();

        Log.Error("找不到" + childName);
        throw new InvalidOperationException($"{parent.Path} has no \"{childName}\".");
    }

    /// <summary>The direct children, or the first so many of them.</summary>
    public static Node[] GetChilds(Node parent, int rangeCount = int.MaxValue) => [.. parent.Children.Take(rangeCount)];

    /// <summary>The component of every direct child; null where a child has none.</summary>
    public static T?[] GetChilds<T>(Node parent)
        where T : class => [.. parent.Children.Select(child => child.Get<T>())];

    /// <summary>Appends <see cref="GetChilds{T}"/> to a list.</summary>
    public static void GetTransformChilds<T>(List<T?>? list, Node parent)
        where T : class
    {
        if (list is null)
            Log.Error("GetTransformChilds 未实例列表");
        else
            list.AddRange(GetChilds<T>(parent));
    }

    /// <summary>Writes <see cref="GetChilds{T}"/> into an array that has room for every child.</summary>
    public static void GetTransformChilds<T>(T?[] array, Node parent)
        where T : class => GetChilds<T>(parent).CopyTo(array, 0);

    /// <summary>Grows a list with new elements, or cuts off its end, until it has a length.</summary>
    public static void SyncListCount<T>(List<T> list, int newCount, Func<T>? createInstance = null)
    {
        createInstance ??= Activator.CreateInstance<T>;
        while (list.Count < newCount)
            list.Add(createInstance());

        list.RemoveRange(newCount, list.Count - newCount);
    }

    /// <summary>Appends an element unless the list holds an equal one.</summary>
    public static void TryAdd<T>(this IList<T> list, T a)
    {
        if (!list.Contains(a))
            list.Add(a);
    }

    public static bool TryGeValueByIdx<T>(this IReadOnlyList<T> list, int idx, [MaybeNullWhen(false)] out T value)
    {
        var isInside = idx >= 0 && idx < list.Count;
        value = isInside ? list[idx] : default;
        return isInside;
    }

    public static Vector2 Clone(Vector2 v) => v;

    public static Vector3 Clone(Vector3 v) => v;

    public static Vector2 Offset(this Vector2 v, float x, float y) => v + new Vector2(x, y);

    public static Vector3 Offset(this Vector3 v, float x, float y, float z) => v + new Vector3(x, y, z);

    public static Vector3 Combine(Vector3 a, Vector3 b) => a + b;

    public static bool IsVisibleFrom(Renderer renderer, Camera camera) => renderer.IsVisibleFrom(camera);

    /// <summary>The opaque colour of "#RRGGBB". Only the six digits are looked at.</summary>
    public static Color GetColor(string color) => Color.Parse("#" + color[1..7]);

    public static string SetColor(string? str, string? color) => TextStyleUtil.SetColor(str, color);

    /// <summary>Shows the picture at a web address.</summary>
    public static void ShowURL(Image img, string url) => img.Node.GetOrAdd<ImageLoader>().ShowURL(url);

    public static string GetScenePath(Node node) => node.Path;

    /// <summary>Plays a timeline from its beginning, which is shown inside the call.</summary>
    public static void PlayNow(this Timeline timeline)
    {
        timeline.Seek(0);
        timeline.Play();
    }

    /// <summary>A debug print that is switched off.</summary>
    public static void Printf(object? obj, params object?[] values)
    {
    }
}
