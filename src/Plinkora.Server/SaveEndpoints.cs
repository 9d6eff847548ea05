using System.Net;
using Kavrin.Engine.Hosting;
using Kavrin.Engine.Storage;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Server;

/// <summary>The upload and the download of a save, over HTTP.</summary>
internal static class SaveEndpoints
{
    /// <summary>
    /// The host's own bound on an upload, which counts the framing of a body in chunks too, so that the cap is counted
    /// here instead. It leaves room for the smallest chunks, one byte with five of framing each; past it the host stops
    /// reading a refused body and closes the connection.
    /// </summary>
    private const long HostBound = 8L * SaveProtocol.LargestUpload;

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
                return Results.StatusCode((int)await Upload(context, shelf, log));
            }
            finally
            {
                gate.Leave();
            }
        });
        routes.MapGet("/{game}/{platform}/{file}", (string game, string platform, string file) =>
        {
            var (status, save, cause) = shelf.Fetch(game, platform, file);
            if (cause is not null)
                log.LogWarning(
                    "The save {Game}/{Platform}/{File} cannot be read from the disk: {Cause}",
                    LogText.Printable(game),
                    LogText.Printable(platform),
                    LogText.Printable(file),
                    LogText.Printable(cause.Message, longest: int.MaxValue)
                );
            return status == HttpStatusCode.OK ? Results.Bytes(save) : Results.StatusCode((int)status);
        });
    }

    private static async Task<HttpStatusCode> Upload(HttpContext context, SaveShelf shelf, ILogger log)
    {
        var request = context.Request;
        if (request.ContentLength > SaveProtocol.LargestUpload)
            return HttpStatusCode.RequestEntityTooLarge;
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } hostLimit)
            hostLimit.MaxRequestBodySize = HostBound;
        request.Body = new CappedBody(request.Body, SaveProtocol.LargestUpload);

        UploadDraft draft;
        try
        {
            draft = shelf.NewDraft();
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return Failed(error);
        }
        using (draft)
        {
            try
            {
                // The whole body first: one that is too long or cut off stores nothing, whatever its form says.
                if (await UploadForm.Read(request, draft) is not { FileName: not null } form)
                    return HttpStatusCode.BadRequest;
                var (status, cause) = shelf.Store(form.Game, form.Platform, form.FileName, draft);
                return cause is null ? status : Failed(cause);
            }
            catch (DiskFailureException failure)
            {
                return Failed(failure.Cause);
            }
            catch (BadHttpRequestException refusal)
            {
                return (HttpStatusCode)refusal.StatusCode;
            }
            catch (Exception error) when (error is IOException or InvalidDataException or OperationCanceledException)
            {
                return HttpStatusCode.BadRequest;
            }
        }

        HttpStatusCode Failed(Exception cause)
        {
            log.LogError(
                "An upload could not be stored, and the save before it is kept: {Cause}",
                LogText.Printable(cause.Message, longest: int.MaxValue)
            );
            return SaveShelf.FailureStatus(cause);
        }
    }
}
