namespace Lanfan.LocalServer;

/// <summary>
/// Marks a static method as a web service, for GET and POST alike. It takes a <see cref="WebCall"/> and returns an
/// <c>IResult</c>. If it also takes the <see cref="World"/>, it runs as a transaction between two commands.
/// </summary>
/// <param name="path">The whole path, or its beginning followed by "*".</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class WebAttribute(string path) : Attribute
{
    public string Path => path;
}
