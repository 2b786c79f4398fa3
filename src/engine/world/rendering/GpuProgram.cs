/*
 * Compiles and links the two texts of a shader, then caches uniform locations by name and the last
 * number noted for a location. The constructor either leaves a linked program or deletes it and
 * throws with the gathered logs. Hold only records a value and sends nothing to GL, so it must go
 * with the call that sets the uniform, or Holds will answer wrongly.
 */
using Silk.NET.OpenGL;

namespace Lanfan.Engine;

/// <summary>A shader compiled for one GL context.</summary>
internal sealed class GpuProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> uniforms = [];
    private readonly Dictionary<int, float> held = [];

    public GpuProgram(GL gl, Shader shader)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        var faults = Attach(ShaderType.VertexShader, shader.VertexText)
            + Attach(ShaderType.FragmentShader, shader.FragmentText);
        gl.LinkProgram(Handle);
        // A stage that failed to compile makes linking fail too, so this one check covers both; a
        // log without a failure is dropped.
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            faults += gl.GetProgramInfoLog(Handle);
            Dispose();
            throw new InvalidOperationException($"The shader {shader.Name} does not compile: {faults}");
        }
    }

    public uint Handle { get; }

    /// <summary>The number of the last view whose camera and light this program was given.</summary>
    public int KnownView { get; set; }

    public int Find(string uniform)
    {
        if (!uniforms.TryGetValue(uniform, out var location))
            uniforms[uniform] = location = gl.GetUniformLocation(Handle, uniform);

        return location;
    }

    /// <summary>Whether a uniform of one number was last given this value.</summary>
    public bool Holds(int location, float value) => held.TryGetValue(location, out var last) && last.Equals(value);

    public void Hold(int location, float value) => held[location] = value;

    public void Dispose() => gl.DeleteProgram(Handle);

    private string Attach(ShaderType type, string text)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, text);
        gl.CompileShader(shader);
        var faults = gl.GetShaderInfoLog(shader);
        gl.AttachShader(Handle, shader);
        // GL only marks an attached shader for deletion, and frees it along with the program.
        gl.DeleteShader(shader);
        return faults;
    }
}
