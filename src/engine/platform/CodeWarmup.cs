using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// Compiles, on a worker thread, the code that the first opening of any screen would otherwise compile on the game's
/// thread. Code compiled ahead leaves out generic code over the game's own value types, and so the descriptions of the
/// components' settings, the lists that text is laid out in, the picture cache and the parsing of drawings are compiled
/// when first met: in the frame that first shows a screen. Nothing here touches a stage.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
          <defs>
            <linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#fff"/>
              <stop offset="1" stop-color="#000" stop-opacity="0.5"/>
            </linearGradient>
          </defs>
          <g opacity="0.9" transform="translate(1 1)">
            <rect width="6" height="6" rx="1" fill="url(#g)" stroke="#123" stroke-width="0.5"/>
            <path d="M0 3 L3 0 Q6 3 3 6 Z" fill="#f80"/>
            <circle cx="3" cy="3" r="1.5" fill="none" stroke="#fff"/>
          </g>
        </svg>
        """;

    /// <summary>The collections over the engine's own values that every screen with text and pictures fills.</summary>
    private static readonly Type[] Collections =
    [
        typeof(List<TextLine>), typeof(List<StyledCharacter>), typeof(List<PlacedCharacter>),
        typeof(Dictionary<RasterKey, Raster>), typeof(Dictionary<(SKColor, bool, SKPaint?), SKColorFilter>),
        typeof(Dictionary<string, Color>),
    ];

    private static Task? running;

    /// <summary>The warm-up, once it has been started; until then a finished task.</summary>
    public static Task Running => running ?? Task.CompletedTask;

    /// <summary>
    /// Starts the warm-up, unless it has been, for the engine and the assemblies loaded now that build on it. A fault is
    /// logged on the stage of the caller.
    /// </summary>
    public static Task Start()
    {
        var engine = typeof(Component).Assembly;
        var assemblies = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == engine || (!assembly.IsDynamic && assembly.GetReferencedAssemblies()
                .Any(name => AssemblyName.ReferenceMatchesDefinition(name, engine.GetName()))))
            .ToArray();
        var stage = Stage.CurrentOrNull;
        return running ??= Task.Factory.StartNew(
            () =>
            {
                try
                {
                    WarmUp(assemblies);
                }
                catch (Exception error)
                {
                    stage?.Post(() => Log.Error("Compiling ahead on a worker failed.", error));
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
    }

    private static void WarmUp(Assembly[] assemblies)
    {
        foreach (var type in Collections)
            PrepareAll(type);

        Use();

        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsSubclassOf(typeof(Component)) && !type.ContainsGenericParameters)
                    PrepareSettings(type);
            }
        }

        // Parsing and rasterising a drawing compiles the drawing library's own generic code.
        Sprite.FromSvg("warm-up", Drawing).ColorAt(new Vector2(0.5f));
    }

    /// <summary>
    /// Calls what laying out texts and drawing pictures call most over the engine's own values. Preparing a method
    /// leaves out the small ones that callers compiled ahead would have inlined, had they been able to; calling them
    /// compiles them too.
    /// </summary>
    private static void Use()
    {
        Fill(new List<StyledCharacter>(), new StyledCharacter(1, 0, new RunStyle(1)));
        Fill(new List<PlacedCharacter>(), default);
        Fill(new List<TextLine>(), default);
        Fill(new List<(Sprite, SKRect, float)>(), default);
        Fill(new List<(string, RunStyle)>(), ("b", new RunStyle(1)));

        var look = new ImageLook(Vector2.One, new Rect(0, 0, 1, 1), 1, false, new VerticalGradient(), new Glow());
        var key = new RasterKey(null, new SKSizeI(1, 1), look);
        Look(new Dictionary<RasterKey, Raster>(), key, null!);
        Look(new Dictionary<RasterKey, (Task<Raster>, long)>(), key, default);
        Look(new Dictionary<(SKColor, bool, SKPaint?), SKColorFilter>(), (SKColors.White, false, null), null!);
        Look(new Dictionary<string, Color>(), "white", Color.White);
        Look(new ConcurrentDictionary<(FontFamily, bool), SKTypeface>(), (default, false), null!);
        var glyphs = new ConcurrentDictionary<(int, FontFamily, bool), Glyph>();
        for (var codePoint = 0; codePoint < 100; codePoint++)
            glyphs.GetOrAdd((codePoint, default, false), static _ => null!);

        new ConcurrentDictionary<(FontFamily, bool), SKTypeface>().GetOrAdd((default, true), static _ => null!);
        _ = look == look with { Region = null } || look.GetHashCode() == 0;

        // Whether a picture is drawn as it was and so hides the world under it again, and where a raster is opaque.
        var cover = new CoverState(
            null, default, 1, false, new Rect(0, 0, 1, 1), default, 1, false, false, new VerticalGradient(), new Glow(),
            Color.White, null, new Rect(0, 0, 1, 1), SKMatrix.Identity, 1, true);
        _ = cover == cover with { Glow = null } || cover.GetHashCode() == 0;
        var side = Raster.LeastCoverSide;
        using var opaque = SKImage.FromPixelCopy(
            new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul), Enumerable.Repeat(byte.MaxValue, side * side * 4).ToArray().AsSpan());
        _ = OpaqueCores.Of(opaque).Offset(new SKPointI(1, 1)).IsEmpty;
    }

    private static void Fill<T>(List<T> list, T value)
    {
        for (var i = 0; i < 5; i++)
            list.Add(value);

        var span = CollectionsMarshal.AsSpan(list);
        ReadOnlySpan<T> read = span[1..];
        foreach (var item in list)
            _ = EqualityComparer<T>.Default.Equals(item, list[list.Count - 1]) && read.Length > 0;

        list.FindLastIndex(item => EqualityComparer<T>.Default.Equals(item, value));
        list.Clear();
    }

    private static void Look<TKey, TValue>(IDictionary<TKey, TValue> table, TKey key, TValue value)
        where TKey : notnull
    {
        for (var i = 0; i < 2; i++)
        {
            _ = table.ContainsKey(key) || table.TryGetValue(key, out _);
            table[key] = value;
        }

        foreach (var (_, _) in table)
        {
        }

        _ = table.Values.Count + table.Count;
        table.Remove(key);
    }

    /// <summary>Describes a type's settings, and compiles setting them and comparing their values.</summary>
    private static void PrepareSettings(Type type)
    {
        foreach (var setting in Setting.Of(type))
        {
            var described = setting.GetType();
            if (described.IsGenericType)
                PrepareAll(described);

            if (setting.Type.IsValueType)
            {
                var comparer = typeof(EqualityComparer<>).MakeGenericType(setting.Type).GetProperty("Default")!
                    .GetValue(null)!.GetType();
                Prepare(comparer.GetMethod("Equals", [setting.Type, setting.Type])!, comparer);
            }
        }
    }

    private static void PrepareAll(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Prepare(method, type);
        }

        foreach (var constructor in type.GetConstructors(Declared))
            Prepare(constructor, type);
    }

    private static void Prepare(MethodBase method, Type owner)
    {
        try
        {
            var instantiation = owner.IsGenericType ? owner.GetGenericArguments().Select(type => type.TypeHandle) : [];
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. instantiation]);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            // Some methods, such as those of the runtime's own, cannot be compiled ahead of a call.
        }
    }
}
