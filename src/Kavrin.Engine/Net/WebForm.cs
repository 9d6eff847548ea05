using System.Net.Http.Headers;

namespace Kavrin.Engine.Net;

/// <summary>The fields of a multipart form, in the order in which they are sent.</summary>
public sealed class WebForm
{
    private readonly MultipartFormDataContent _content = [];

    public WebForm AddText(string name, string value)
    {
        _content.Add(new StringContent(value), name);
        return this;
    }

    public WebForm AddFile(string name, byte[] bytes, string fileName, string contentType)
    {
        var file = new ByteArrayContent(bytes) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } };
        _content.Add(file, name, fileName);
        return this;
    }

    internal HttpContent ToContent() => _content;
}
