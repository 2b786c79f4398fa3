using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>
/// A reply that a web service works out after it has returned, such as one that waits for slow work outside the world:
/// the connection waits, and no thread does.
/// </summary>
internal sealed class LaterResult(Func<Task<IResult>> work) : IResult
{
    public async Task ExecuteAsync(HttpContext context) => await (await work()).ExecuteAsync(context);
}
