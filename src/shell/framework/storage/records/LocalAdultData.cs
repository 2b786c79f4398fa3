namespace aot.framework;

/// <summary>Which accounts have passed the adult check.</summary>
public sealed class LocalAdultData
{
    public List<LocalAdultDataItem> list = [];
}
