namespace Kavrin.Engine.Text;

// The mesh is built in the pixels of its glyph pictures, so that text at rest lands texel for pixel on the screen.
public sealed partial class TextBlock
{
    private const int OutlineCopies = 8;

    /// <summary>Text this small, in pixels, is spaced unevenly unless glyphs may start between pixels.</summary>
    private const float SmallText = 36;
    private const int SmallTextShifts = 3;

    /// <summary>While its scale changes, text is stretched from one of so many sizes in each doubling.</summary>
    private const float SizesPerOctave = 2;
    private const float MostShrunk = 0.68f;
    private const float MostStretched = 1.15f;

    /// <summary>A change counts as motion only against a picture drawn at most so many frames ago.</summary>
    private const int MotionFrames = 3;

    /// <summary>Each renewal but the first enlarges the atlas, so after these it is as large as it gets.</summary>
    private const int MostRenewals = 3;

    private const float Epsilon = 1e-3f;

    private readonly Mesh _mesh = new();
    private Texture? _meshTexture;

    /// <summary>The em in the mesh's pixels.</summary>
    private float _meshSize;
    private (float PixelSize, Vector2 Origin, int Frame)? _lastDrawn;

    /// <param name="outline">The width of a rim around the letters, in <paramref name="outlineColor"/>; 0 for none.</param>
    public void Draw(
        DrawList list,
        Matrix3x2 localToWorld,
        Color color,
        float outline = 0,
        Color outlineColor = default
    )
    {
        var toDevice = localToWorld * list.View;
        var stretch = new Vector2(float.Hypot(toDevice.M11, toDevice.M12), float.Hypot(toDevice.M21, toDevice.M22));
        var pixelSize = FontSize * Math.Max(stretch.X, stretch.Y);
        var (scaling, moving) = NoteMotion(pixelSize, toDevice.Translation);
        if (LineCount == 0 || color.A <= 0 || pixelSize is not >= 1)
            return;

        var meshSize = Math.Min(scaling ? PassingSize(pixelSize) : pixelSize, GlyphAtlas.LargestGlyph);
        if (_meshTexture != GlyphAtlas.Current.Texture || !IsClose(meshSize, _meshSize))
            BuildMesh(meshSize);

        var meshToWorld = Matrix3x2.CreateScale(FontSize / _meshSize) * localToWorld;
        var upright = toDevice is { M12: 0, M21: 0 };
        if (upright && !scaling && !moving && Matrix3x2.Invert(list.View, out var deviceToWorld))
        {
            // The half is split off-centre: a position exactly between two pixels must not flicker with rounding.
            var snapped = Vector2.Round(toDevice.Translation + new Vector2(0.01f));
            meshToWorld.Translation += Vector2.TransformNormal(snapped - toDevice.Translation, deviceToWorld);
        }

        // The rim's copies overlap, so in fading text they must fade much faster to keep pace.
        var rim = outlineColor.WithAlpha(outlineColor.A * MathF.Pow(color.A, 4));
        for (var i = 0; outline > 0 && i < OutlineCopies; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / OutlineCopies);
            var shift = Vector2.TransformNormal(new Vector2(cos, sin) * outline, localToWorld);
            list.Add(_mesh, meshToWorld * Matrix3x2.CreateTranslation(shift), _meshTexture, rim);
        }
        list.Add(_mesh, meshToWorld, _meshTexture, color);
    }

    private static bool IsClose(float a, float b) => Math.Abs(a - b) < Epsilon;

    private (bool Scaling, bool Moving) NoteMotion(float pixelSize, Vector2 origin)
    {
        var previous = _lastDrawn;
        _lastDrawn = (pixelSize, origin, Clock.Frame);
        return previous is { } last && Clock.Frame - last.Frame is > 0 and <= MotionFrames
            ? (!IsClose(pixelSize, last.PixelSize), Vector2.Distance(origin, last.Origin) > Epsilon)
            : (false, false);
    }

    private float PassingSize(float pixelSize) =>
        pixelSize / _meshSize is >= MostShrunk and <= MostStretched
            ? _meshSize
            : float.Exp2(MathF.Ceiling(MathF.Log2(pixelSize) * SizesPerOctave) / SizesPerOctave);

    private void BuildMesh(float meshSize)
    {
        var atlas = GlyphAtlas.Current;
        _meshSize = meshSize;
        for (var renewals = 0; !TryAddGlyphs(atlas) && renewals < MostRenewals; renewals++)
            atlas.Renew();
        _meshTexture = atlas.Texture;
    }

    private bool TryAddGlyphs(GlyphAtlas atlas)
    {
        _mesh.Clear();
        var glyphSize = MathF.Round(_meshSize * 2) / 2;
        var shifts = glyphSize < SmallText ? SmallTextShifts : 1;
        for (var line = 0; line < LineCount; line++)
        {
            var pen = StartOf(line) * (_meshSize / FontSize);
            foreach (var letter in _paragraph.LettersOf(_paragraph.Lines[line]))
            {
                var steps = MathF.Round(pen.X * shifts);
                pen.X += letter.Glyph.Advance * _meshSize;
                if (letter.IsBlank)
                    continue;
                var corner = new Vector2(MathF.Floor(steps / shifts), MathF.Round(pen.Y));
                if (!atlas.TryGet(letter.Glyph, glyphSize, (steps - corner.X * shifts) / shifts, out var image))
                    return false;
                _mesh.AddQuad(
                    new Rect(corner + image.Area.Min, image.Area.Size),
                    image.UvMin,
                    image.UvMax,
                    Color.White
                );
            }
        }
        return true;
    }
}
