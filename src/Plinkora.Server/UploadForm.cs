using System.Buffers;
using System.Text;
using Kavrin.Engine.Storage;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Server;

/// <summary>
/// The fields of an upload, read from the body as it arrives: the save goes straight to a draft file, so that memory
/// does not grow with the number of uploads under way.
/// </summary>
internal sealed class UploadForm
{
    /// <summary>Characters in a text field; the folder names that it may hold are far shorter.</summary>
    private const int LongestText = 256;

    private const int CopyBuffer = 16 * 1024;

    private UploadForm() { }

    public string? Game { get; private set; }

    public string? Platform { get; private set; }

    /// <summary>The save's file name; null when the form carries no save.</summary>
    public string? FileName { get; private set; }

    /// <summary>Null when the body is no multipart form, or one with a field twice or a text that is too long.</summary>
    /// <exception cref="IOException">The body was cut off, or is not the form that its header says.</exception>
    public static async Task<UploadForm?> Read(HttpRequest request, UploadDraft draft)
    {
        if (
            !MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || !type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase)
            || HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 } boundary
        )
            return null;

        var form = new UploadForm();
        var reader = new MultipartReader(boundary, request.Body);
        var isSound = true;
        while (await reader.ReadNextSectionAsync(request.HttpContext.RequestAborted) is { } section)
            isSound &= await form.Take(section, draft, request.HttpContext.RequestAborted);
        return isSound ? form : null;
    }

    private async Task<bool> Take(MultipartSection section, UploadDraft draft, CancellationToken token)
    {
        if (
            !ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition)
            || !disposition.DispositionType.Equals("form-data", StringComparison.OrdinalIgnoreCase)
        )
        {
            await section.Body.DrainAsync(token);
            return true;
        }

        var name = HeaderUtilities.RemoveQuotes(disposition.Name).Value;
        if (disposition.IsFileDisposition())
        {
            if (name != SaveProtocol.SaveField || FileName is not null)
            {
                await section.Body.DrainAsync(token);
                return true;
            }
            FileName = HeaderUtilities.RemoveQuotes(disposition.FileName).Value ?? disposition.FileNameStar.Value ?? "";
            await WriteDraft(section.Body, draft, token);
            return true;
        }

        var text = await ReadText(section.Body, token);
        return name switch
        {
            SaveProtocol.GameField when Game is null => (Game = text) is not null,
            SaveProtocol.PlatformField when Platform is null => (Platform = text) is not null,
            SaveProtocol.GameField or SaveProtocol.PlatformField => false,
            _ => true,
        };
    }

    /// <summary>Copies the save into the draft.</summary>
    /// <exception cref="DiskFailureException">The disk failed, rather than the body, which the client sends.</exception>
    private static async Task WriteDraft(Stream body, UploadDraft draft, CancellationToken token)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(CopyBuffer);
        var isOnDisk = true;
        try
        {
            await using var file = draft.Create(CopyBuffer);
            while (true)
            {
                isOnDisk = false;
                var read = await body.ReadAsync(buffer.AsMemory(0, CopyBuffer), token);
                isOnDisk = true;
                if (read == 0)
                    break;
                await file.WriteAsync(buffer.AsMemory(0, read), token);
            }
            file.Flush(flushToDisk: true);
        }
        catch (Exception error) when (isOnDisk && error.IsStorageFailure())
        {
            throw new DiskFailureException(error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Null when the text is longer than any field needs.</summary>
    private static async Task<string?> ReadText(Stream body, CancellationToken token)
    {
        using var reader = new StreamReader(body, Encoding.UTF8, detectEncodingFromByteOrderMarks: false);
        var buffer = new char[LongestText + 1];
        var length = await reader.ReadBlockAsync(buffer, token);
        if (length <= LongestText)
            return new string(buffer, 0, length);
        await body.DrainAsync(token);
        return null;
    }
}
