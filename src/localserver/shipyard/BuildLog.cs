namespace Lanfan.LocalServer;

/// <summary>When each role first built each blueprint, for the shipyard's ranking.</summary>
public sealed class BuildLog
{
    public const string Key = "shipyard";

    public List<FirstBuild> Builds { get; } = [];

    public bool HasBuilt(long roleNumber, int configId) =>
        Builds.Exists(build => build.RoleNumber == roleNumber && build.ConfigId == configId);

    public IEnumerable<int> BuiltBy(long roleNumber) =>
        Builds.Where(build => build.RoleNumber == roleNumber).Select(build => build.ConfigId);

    /// <summary>Keeps only the first time; later builds of the same blueprint change nothing.</summary>
    public void Add(long roleNumber, int configId, long useTime)
    {
        if (!HasBuilt(roleNumber, configId))
            Builds.Add(new FirstBuild { RoleNumber = roleNumber, ConfigId = configId, UseTime = useTime });
    }
}

/// <summary>The first build of one blueprint by one role.</summary>
public sealed class FirstBuild
{
    public long RoleNumber { get; init; }

    public int ConfigId { get; init; }

    /// <summary>Milliseconds from the role's creation to the build.</summary>
    public long UseTime { get; init; }
}
