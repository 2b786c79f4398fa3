using System.Text.Json;

namespace managers;

/// <summary>What the requests to the account services share: the form, the signature and the word on a failure.</summary>
internal static class AccountService
{
    /// <summary>What the services know this game by.</summary>
    public const string GameCode = "BRINX";

    public static Loader Post(
        string url, Action<Event> onComplete, Action<Event> onError, params (string Name, string Value)[] fields)
    {
        var loader = new Loader(url, [.. fields.Select(field => KeyValuePair.Create(field.Name, field.Value))]);
        loader.AddEventListener(Event.COMPLETE, onComplete);
        loader.AddEventListener(Event.ERROR, onError);
        return loader;
    }

    /// <param name="salt">One of <see cref="AccountSettings"/>.</param>
    public static string Sign(string text, string salt) =>
        ObjectUtils.MD5(text + (salt.Length > 0 ? salt : BinaryCodec.key));

    /// <summary>Stops listening to the request that has raised an event, and gives its response.</summary>
    public static string TakeText(Event completion)
    {
        var loader = (Loader)completion.target!;
        loader.RemoveAllListener();
        return loader.Text;
    }

    /// <summary>The record in a response; null if it holds none.</summary>
    public static T? Parse<T>(string text)
        where T : class
    {
        try
        {
            return JsonRecord.Read<T>(text);
        }
        catch (JsonException error)
        {
            Log.Notice($"The reply is no {typeof(T).Name}: {error.Message}");
            return null;
        }
    }

    /// <summary>Tells the player that a request has come to nothing. The loader has logged why.</summary>
    public static void ShowFailure(string what) =>
        AlertUtil.InitNotice(string.Format(C.c("{0}失败，请检查网络后重试"), what), WarmData.Warning);
}
