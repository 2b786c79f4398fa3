using System.Reflection;
using System.Runtime.Loader;

namespace Lanfan.Driver;

/// <summary>
/// One client's own copy of the assemblies that keep static state, and of the journeys that use them. All others are
/// shared, so that their code is compiled once. Code that can be let go is never the code compiled ahead: the runtime
/// compiles all of it on the spot, as it is first called.
/// </summary>
internal sealed class ClientCode(Assembly journeys, bool isCollectible)
    : AssemblyLoadContext("client", isCollectible)
{
    private readonly string[] ownNames = ["Lanfan.Shell", "Lanfan.Game", "Lanfan.Desktop", journeys.GetName().Name!];

    protected override Assembly? Load(AssemblyName assemblyName) => ownNames.Contains(assemblyName.Name)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{assemblyName.Name}.dll"))
        : null;
}
