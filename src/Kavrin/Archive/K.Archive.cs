/*
 * Fetches the archive module through Module, as KArchiveModule or a requested subtype.
 */
namespace Kavrin;

public static partial class K
{
    public static KArchiveModule ArchiveModule() => Module<KArchiveModule>();

    public static T ArchiveModule<T>()
        where T : KArchiveModule => Module<T>();
}
