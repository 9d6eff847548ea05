using Plinkora.Playfield;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;

namespace Plinkora.Tools.Driving;

/// <summary>What can be told of the running game at any moment, in the middle of a launch or a restart too.</summary>
internal static class Sight
{
    /// <summary>Before this, reading the save would come ahead of the game's own first reading.</summary>
    public static bool IsLaunched => GamingScene.Current?.blockMgr is not null;

    public static bool IsFieldUncovered => K.FindModule<KUIModule>()?.GetTopPanel() is MGamePanel or MHomePanel;

    public static IEnumerable<KPanel> Panels => K.FindModule<KUIModule>()?.allLogicList.OfType<KPanel>() ?? [];

    public static string OpenPanels =>
        string.Join(", ", Panels.Where(panel => !panel.isClosed).Select(panel => panel.GetType().Name));

    public static T? Panel<T>()
        where T : KPanel => K.FindModule<KUIModule>()?.GetPanel<T>();

    /// <summary>True from the start of its opening to the end of its closing.</summary>
    public static bool Shows<T>()
        where T : KPanel => Panel<T>() is { isClosed: false };
}
