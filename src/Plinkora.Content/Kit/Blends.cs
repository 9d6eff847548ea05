namespace Plinkora.Content.Kit;

/// <summary>The game's shaders, one for each way of blending, and materials that use them.</summary>
public sealed class Blends : Recipe
{
    private static readonly Slot<Shader> AlphaShader = new(() => new Shader { Name = "alpha" });
    private static readonly Slot<Shader> AdditiveShader = new(() =>
        new Shader { Name = "additive", Blend = BlendMode.Additive }
    );

    public static Material Alpha() => new() { Shader = AlphaShader.Value };

    /// <summary>For light: it only ever brightens what lies behind.</summary>
    public static Material Additive() => new() { Shader = AdditiveShader.Value };

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        new[] { AlphaShader.Value, AdditiveShader.Value }.Select(shader =>
            ($"assets/kshaders/{shader.Name}.shader", (EngineObject)shader)
        );
}
