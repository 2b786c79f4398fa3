using System.Reflection;

namespace Lanfan.Engine;

/// <summary>
/// The GLSL text of a vertex and a fragment shader. Both are compiled behind <c>scene.glsl</c>, which declares the
/// camera, light and time, and the vertex shader also behind <c>vertex.glsl</c>, which declares the attributes.
/// Fragment shaders write premultiplied colours.
/// </summary>
public sealed class Shader
{
    private static readonly string Scene = Read(typeof(Shader).Assembly, "scene.glsl");
    private static readonly string Attributes = Read(typeof(Shader).Assembly, "vertex.glsl");

    private Shader(string name, string vertexText, string fragmentText)
    {
        Name = name;
        VertexText = $"{Scene}{Attributes}#line 1\n{vertexText}";
        FragmentText = $"{Scene}#line 1\n{fragmentText}";
    }

    public string Name { get; }

    internal string VertexText { get; }

    internal string FragmentText { get; }

    /// <summary>
    /// Reads NAME.vert and NAME.frag, embedded in a type's assembly. Keep the result in a static field.
    /// </summary>
    public static Shader Embedded<TOwner>(string name, string? fragmentName = null)
    {
        var assembly = typeof(TOwner).Assembly;
        fragmentName ??= name;
        return new Shader(fragmentName, Read(assembly, $"{name}.vert"), Read(assembly, $"{fragmentName}.frag"));
    }

    private static string Read(Assembly assembly, string file)
    {
        var resource = Array.Find(assembly.GetManifestResourceNames(), name => name.EndsWith($".{file}"))
            ?? throw new FileNotFoundException($"{assembly.GetName().Name} embeds no shader {file}.");
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
