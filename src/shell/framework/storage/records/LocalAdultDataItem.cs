namespace aot.framework;

/// <summary>The outcome of one account's adult check.</summary>
public sealed class LocalAdultDataItem
{
    public string name = "";
    public bool isAdult;
}
