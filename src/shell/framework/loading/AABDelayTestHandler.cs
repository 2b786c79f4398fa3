namespace aot.framework;

/// <summary>A result, and the handlers that wait for it.</summary>
public sealed class AABDelayTestHandler<TObject>
{
    public Action<AssetHandle<TObject>>? Completed;
    public TObject? Result;
}
