using System.Net;
using Kavrin.Engine.Hosting;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Server;

/// <summary>The upload and the download of a save, over HTTP.</summary>
internal static class SaveEndpoints
{
    public static void MapSaves(this IEndpointRouteBuilder routes, SaveShelf shelf, UploadGate gate, ILogger log)
    {
        routes.MapPost(SaveProtocol.UploadPath, async (HttpContext context) =>
        {
            if (!gate.TryEnter())
            {
                context.Response.Headers.RetryAfter = $"{UploadGate.RetryAfterSeconds}";
                return Results.StatusCode((int)HttpStatusCode.ServiceUnavailable);
            }
            try
            {
                return Results.StatusCode((int)await Upload(context.Request, shelf));
            }
            finally
            {
                gate.Leave();
            }
        });
        routes.MapGet("/{game}/{platform}/{file}", (string game, string platform, string file) =>
        {
            switch (shelf.Fetch(game, platform, file))
            {
                case (HttpStatusCode.OK, var save):
                    return Results.Bytes(save);
                case (HttpStatusCode.InternalServerError, _):
                    log.LogWarning(
                        "The save {Game}/{Platform}/{File} cannot be read from the disk.",
                        LogText.Printable(game),
                        LogText.Printable(platform),
                        LogText.Printable(file)
                    );
                    return Results.StatusCode((int)HttpStatusCode.InternalServerError);
                case var (refusal, _):
                    return Results.StatusCode((int)refusal);
            }
        });
    }

    private static async Task<HttpStatusCode> Upload(HttpRequest request, SaveShelf shelf)
    {
        var draft = shelf.NewDraft();
        try
        {
            // The whole body first: one that is too long or cut off stores nothing, whatever its form says.
            return await UploadForm.Read(request, draft) is { FileName: not null } form
                ? shelf.Store(form.Game, form.Platform, form.FileName, draft)
                : HttpStatusCode.BadRequest;
        }
        catch (BadHttpRequestException refusal)
        {
            return (HttpStatusCode)refusal.StatusCode;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or OperationCanceledException)
        {
            return HttpStatusCode.BadRequest;
        }
        finally
        {
            shelf.Discard(draft);
        }
    }
}
