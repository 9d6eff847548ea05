/*
 * Answers HTTP requests inside the process: a request to the upload path has its multipart form
 * unpacked and stored, and any other is read as a game/platform/file path and fetched. Only the
 * request's shape and size are judged here; the shelf checks the names and turns storage failures
 * into status codes.
 */
using System.Net;

namespace Plinkora.LocalServices.Saves;

/// <summary>Answers the game's uploads and downloads from a shelf, with no network in between.</summary>
public sealed class InProcessSaveServer(SaveShelf shelf) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var path = request.RequestUri!.AbsolutePath;
        if (path == SaveProtocol.UploadPath)
            return new HttpResponseMessage(await Upload(request.Content, token));

        // "/g/p/f" splits into four parts, the first empty; any other count is a 404. Unescaping
        // after the split keeps an escaped slash inside one name, which the shelf then refuses
        // with 400.
        var (status, save, _) = Array.ConvertAll(path.Split('/'), Uri.UnescapeDataString)
            is ["", var game, var platform, var file]
            ? shelf.Fetch(game, platform, file)
            : (HttpStatusCode.NotFound, [], null);
        return new HttpResponseMessage(status) { Content = new ByteArrayContent(save) };
    }

    private async Task<HttpStatusCode> Upload(HttpContent? body, CancellationToken token)
    {
        // Without a body this comparison with null is false, and the missing fields below answer
        // 400.
        if (body?.Headers.ContentLength > SaveProtocol.LargestUpload)
            return HttpStatusCode.RequestEntityTooLarge;
        if (
            Field(SaveProtocol.GameField) is not { } game
            || Field(SaveProtocol.PlatformField) is not { } platform
            || Field(SaveProtocol.SaveField) is not { } save
        )
            return HttpStatusCode.BadRequest;

        // A save part without a file name passes null, which the shelf answers with 400.
        return shelf
            .Store(
                await game.ReadAsStringAsync(token),
                await platform.ReadAsStringAsync(token),
                save.Headers.ContentDisposition?.FileName?.Trim('"'),
                await save.ReadAsByteArrayAsync(token)
            )
            .Status;

        // The header keeps any quotes it was sent with, so they are trimmed before comparing. A
        // body that is not multipart gives null for every field.
        HttpContent? Field(string name) =>
            (body as MultipartContent)?.FirstOrDefault(part =>
                part.Headers.ContentDisposition?.Name?.Trim('"') == name
            );
    }
}
