namespace Plinkora.Data;

/// <summary>The way to the game's own modules, as <see cref="K"/> is to the framework's.</summary>
public static partial class MM
{
    public static MArchiveModule Archive() => K.ArchiveModule<MArchiveModule>();
}
