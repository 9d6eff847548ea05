namespace Plinkora.Screens.Common;

/// <summary>What a tip shows. Without a title, a picture or a size it gets the usual one.</summary>
public sealed class CommonTipArgs(
    string content,
    string? title = null,
    Sprite? tipSprite = null,
    Vector2 size = default
)
{
    public CommonTipArgs(string content, Sprite? tipSprite, Vector2 size = default)
        : this(content, null, tipSprite, size) { }

    public string? title { get; } = title;

    public string content { get; } = content;

    public Sprite? tipSprite { get; } = tipSprite;

    public Vector2 size { get; } = size;
}
