/*
 * Carries calls from an adapter to its helper class, which is looked up by the name from
 * GetClassName on every call. Instance calls fetch the instance through the class's getInstance
 * first; static calls and fields use the class itself. Lookup and call both sit inside the try
 * blocks, so a missing class, a missing instance and a failing method end in the same warning. The
 * getters and the wrappers in the other parts of PlatBase all rest on this.
 */
namespace managers.plat;

// The calls to the adapter's helper class. A failed one is logged, and gives null or false.
public partial class PlatBase
{
    /// <exception cref="ChannelException">The host has no such class.</exception>
    public IChannelObject activityClass => Channels.FindClass(GetClassName());

    /// <exception cref="ChannelException">The host has no such class, or it has no instance.</exception>
    public IChannelObject instance => activityClass.Call("getInstance") as IChannelObject
        ?? throw new ChannelException($"{GetClassName()} has no instance.");

    public virtual string? GetOrderNo() => Call<string>("GetOrderNo");

    public virtual string? GetChannelId() => Call<string>("GetChannelId");

    public virtual string? GetOpenId() => Call<string>("GetOpenId");

    public virtual string? GetAccessToken() => Call<string>("GetAccessToken");

    public virtual string? GetNickname() => Call<string>("GetNickname");

    public virtual string? GetAccountInfo() => Call<string>("GetAccountInfo");

    public virtual string? GetPurchaseData() => Call<string>("GetPurchaseData");

    public virtual string? GetCachedPurchaseData() => Call<string>("GetCachedPurchaseData");

    /// <summary>
    /// Logs the method's name but not its arguments, because Pay and Consume pass orders and
    /// purchase data through here.
    /// </summary>
    public void Call(string methodName, params object?[] args)
    {
        var call = $"{GetClassName()}.instance.{methodName}()";
        Log.Info(call);
        try
        {
            instance.Call(methodName, args);
        }
        catch (ChannelException error)
        {
            Log.Warning($"{call}调用错误:\r\n{error.Message}\r\n{error.StackTrace}");
        }
    }

    public T? Call<T>(string methodName, params object?[] args)
    {
        try
        {
            // A result of another type, or null, gives the default without a warning. For
            // Call<bool>("OpenRealName") that is false, so the game's own form opens.
            return instance.Call(methodName, args) is T result ? result : default;
        }
        catch (ChannelException error)
        {
            Log.Warning($"{GetClassName()}.instance.{methodName}()调用错误:{error.Message}");
            return default;
        }
    }

    public void CallStatic(string methodName, params object?[] args)
    {
        var call = $"{GetClassName()}.{methodName}()";
        Log.Info(call);
        try
        {
            activityClass.Call(methodName, args);
        }
        catch (ChannelException error)
        {
            Log.Warning($"{call}调用错误:{error.Message}");
        }
    }

    public void SetStatic<T>(string fieldName, T val)
    {
        try
        {
            activityClass.Set(fieldName, val);
        }
        catch (ChannelException error)
        {
            Log.Warning($"{GetClassName()}.{fieldName}调用错误:{error.Message}");
        }
    }

    /// <summary>
    /// Prints the message whole, which is why OnPay passes only the status.
    /// </summary>
    public void OnMessage(string message) => Log.Info($"{GetName()}:{message}");
}
