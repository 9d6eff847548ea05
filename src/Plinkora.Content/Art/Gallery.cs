namespace Plinkora.Content.Art;

/// <summary>The game's pictures: each folder of SVG files packed into an atlas of that name.</summary>
public sealed class Gallery
{
    /// <summary>Art is packed at twice its logical size, which keeps it sharp on dense displays.</summary>
    public const float Density = 2;

    private static readonly Slot<Gallery> Shown = new();

    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly HashSet<Sprite> _lent = [];

    public Gallery(string folder)
    {
        foreach (var atlasFolder in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
        {
            var atlas = Path.GetFileName(atlasFolder);
            Pictures[atlas] = ReadPictures(atlasFolder);
            Atlases[atlas] = AtlasPacker.Pack(atlas, Pictures[atlas]);
            foreach (var sprite in Atlases[atlas].Where(sprite => !_sprites.TryAdd(sprite.Name, sprite)))
                throw new ContentException(
                    Path.Combine(atlasFolder, sprite.Name + ".svg"),
                    "Another atlas has a sprite of this name."
                );
        }
    }

    /// <summary>The gallery that templates take their sprites from while they are built.</summary>
    public static Gallery Current
    {
        get => Shown.Value;
        set => Shown.Value = value;
    }

    public Dictionary<string, SvgPicture[]> Pictures { get; } = [];

    public Dictionary<string, List<Sprite>> Atlases { get; } = [];

    public Sprite this[string name]
    {
        get
        {
            var sprite = _sprites.GetValueOrDefault(name)
                ?? throw new KeyNotFoundException($"There is no sprite \"{name}\".");
            _lent.Add(sprite);
            return sprite;
        }
    }

    /// <summary>
    /// Moves the sprites that <paramref name="build"/> uses to one small texture, for what is shown before any
    /// atlas has loaded. It spoils the atlases, so they must have been written by then.
    /// </summary>
    public T Repacking<T>(string textureName, Func<T> build)
    {
        _lent.Clear();
        var result = build();
        var pictures = Pictures
            .Values.SelectMany(atlas => atlas)
            .Where(picture => _lent.Contains(_sprites[picture.Name]));
        foreach (var moved in AtlasPacker.Pack(textureName, [.. pictures]))
            (_sprites[moved.Name].Texture, _sprites[moved.Name].Region) = (moved.Texture, moved.Region);
        return result;
    }

    private static SvgPicture[] ReadPictures(string folder)
    {
        try
        {
            return
            [
                .. Directory
                    .GetFiles(folder, "*.svg")
                    .Order(StringComparer.Ordinal)
                    .AsParallel()
                    .AsOrdered()
                    .Select(path => SvgPicture.Read(path, Density)),
            ];
        }
        catch (AggregateException error) when (error.InnerException is ContentException first)
        {
            throw first;
        }
    }
}
