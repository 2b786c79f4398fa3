namespace aot.framework;

/// <summary>The consent and start-up flags, by slot.</summary>
public sealed class LocalData
{
    public List<int> data1 = [];
}
