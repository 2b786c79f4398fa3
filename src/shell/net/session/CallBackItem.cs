namespace aot.service;

/// <summary>A callback that waits for the reply with its call id.</summary>
public sealed class CallBackItem(string cmd, ushort cid, Action<RecvEvent>? action)
{
    public readonly string cmd = cmd;
    public readonly ushort cid = cid;
    public readonly Action<RecvEvent>? action = action;

    /// <summary>When the request was made, by the wall clock.</summary>
    public readonly DateTimeOffset time = Time.UtcNow;

    public void Invoke(RecvEvent evt) => action?.Invoke(evt);
}
