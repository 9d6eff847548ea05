namespace Kavrin.Engine.Rendering;

public enum BlendMode
{
    Alpha,
    Additive,
    Premultiplied,
    Opaque,
}

/// <summary>A way of putting pixels on the screen. Here that is a blend mode and nothing more.</summary>
public sealed class Shader : Asset
{
    [Stored]
    public BlendMode Blend { get; set; }
}

/// <summary>How a drawable blends, and optionally the texture that it shows in place of its own picture.</summary>
public sealed class Material : Asset
{
    [Stored]
    public Shader? Shader { get; set; }

    [Stored]
    public Texture? Texture { get; set; }

    /// <summary>Takes the place of the shader's blend mode when set.</summary>
    public BlendMode? BlendOverride { get; set; }

    public BlendMode Blend => BlendOverride ?? Shader?.Blend ?? BlendMode.Alpha;
}
