namespace Plinkora.Data;

/// <summary>The way to the game's own modules, as <see cref="K"/> is to the framework's.</summary>
public static partial class MM
{
    public static MArchiveModule Archive() => K.ArchiveModule<MArchiveModule>();

    public static MDataAssetModule MDataAssetModule() => K.Module<MDataAssetModule>();

    public static MTaskModule MTaskModule() => K.Module<MTaskModule>();

    public static MTimeModule MTimeModule() => K.Module<MTimeModule>();
}
