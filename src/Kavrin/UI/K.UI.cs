/*
 * Shorthands that reach the interface module, and through it a registered panel, or null if none
 * matches.
 */
namespace Kavrin;

public static partial class K
{
    public static KUIModule UIModule() => Module<KUIModule>();

    public static T UIModule<T>()
        where T : KUIModule => Module<T>();

    public static KPanel? Panel(Type type) => UIModule().GetPanel(type);

    public static T? Panel<T>()
        where T : KPanel => UIModule().GetPanel<T>();
}
