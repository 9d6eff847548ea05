using System.Net;
using Microsoft.AspNetCore.Routing;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Server;

/// <summary>The upload and the download of a save, over HTTP.</summary>
internal static class SaveEndpoints
{
    public static void MapSaves(this IEndpointRouteBuilder routes, SaveShelf shelf)
    {
        routes.MapPost(SaveProtocol.UploadPath, async (HttpRequest request) =>
            Results.StatusCode((int)await Upload(request, shelf))
        );
        routes.MapGet("/{game}/{platform}/{file}", (string game, string platform, string file) =>
            shelf.Fetch(game, platform, file) switch
            {
                (HttpStatusCode.OK, var save) => Results.Bytes(save),
                var (refusal, _) => Results.StatusCode((int)refusal),
            }
        );
    }

    private static async Task<HttpStatusCode> Upload(HttpRequest request, SaveShelf shelf)
    {
        IFormCollection form;
        var save = new MemoryStream();
        try
        {
            // The whole body first: one that is too long or cut off stores nothing, whatever its form says.
            var body = new MemoryStream();
            await request.Body.CopyToAsync(body);
            body.Position = 0;
            request.Body = body;
            form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (BadHttpRequestException refusal)
        {
            return (HttpStatusCode)refusal.StatusCode;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            return HttpStatusCode.BadRequest;
        }

        if (form.Files.GetFile(SaveProtocol.SaveField) is not { } file)
            return HttpStatusCode.BadRequest;
        await file.CopyToAsync(save);
        return shelf.Store(
            form[SaveProtocol.GameField],
            form[SaveProtocol.PlatformField],
            file.FileName,
            save.ToArray()
        );
    }
}
