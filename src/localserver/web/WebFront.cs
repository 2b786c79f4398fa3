/*
 * Routes each HTTP request inside the realm's Intercept switch, which receives the routing as a
 * callback. A WebSocket request on the gateway's path goes to the gateway; any other is matched to
 * a service by path, invoked with its form, and answered by executing the returned IResult.
 * Exceptions from these steps surface in Serve, which maps them to a status.
 */
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>Takes every HTTP request to its web service, or to the gateway.</summary>
internal sealed class WebFront(Realm realm)
{
    public async Task Serve(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "/";
        try
        {
            await realm.Switches.Intercept(path, context, () => Route(path, context));
        }
        catch (Exception error)
            when (error is OperationCanceledException || context.RequestAborted.IsCancellationRequested)
        {
            // The client has gone, or the server is stopping: nobody is left to answer.
        }
        catch (Exception error) when (error is BadHttpRequestException or Refusal)
        {
            Fail(context, StatusCodes.Status400BadRequest);
        }
        catch (Exception error)
        {
            // Without the query, which may hold a password.
            realm.Log.Error($"The web service {path} failed: {error.Message}", error);
            Fail(context, StatusCodes.Status500InternalServerError);
        }
    }

    private static void Fail(HttpContext context, int status)
    {
        // Once the headers are sent the status can no longer change, so the connection is cut
        // rather than leaving a partial reply that looks complete.
        if (context.Response.HasStarted)
            context.Abort();
        else
            context.Response.StatusCode = status;
    }

    private static async Task<IFormCollection> ReadForm(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // Rethrown as a bad request so that Serve answers 400, not 500.
            throw new BadHttpRequestException("The form cannot be read.", error);
        }
    }

    private async Task Route(string path, HttpContext context)
    {
        if (path == Gateway.Path && context.WebSockets.IsWebSocketRequest)
        {
            await realm.Gateway.Serve(context);
            return;
        }

        if (realm.Features.FindWebService(path, out var rest) is not { } service)
        {
            realm.Log.Info($"No web service answers {context.Request.Path}.");
            Fail(context, StatusCodes.Status404NotFound);
            return;
        }

        // The form is read before the transaction starts, so a slow upload does not hold up the
        // world.
        var call = new WebCall(realm, context.Request, await ReadForm(context.Request), rest);
        var result = service.Takes<World>()
            ? realm.Run(world => service.Invoke(call, world, role: null))
            : service.Invoke(call, world: null, role: null);
        // Runs after any transaction has ended: a failure here no longer undoes its changes, and a
        // LaterResult does its waiting here.
        await ((IResult)result!).ExecuteAsync(context);
    }
}
