using Plinkora.Screens.Level;
using Plinkora.Tests.Services;

namespace Plinkora.Tests.Screens.Level;

/// <summary>The real game with the heads-up display open over a level that lasts several turns.</summary>
public abstract class HudTest : ServiceTest
{
    protected const int Level = 12;

    protected HudTest()
    {
        Game.FinishLaunch();
        Game.StartLevel(Level);
        Game.EnterLevel();
    }

    protected static MArchiveModule Archive => MM.Archive();

    protected MGamePanel Panel => Game.Panel<MGamePanel>();

    protected MGamePanelView Hud => Game.Hud;

    protected static void SetStock(int key, int count) =>
        Archive.AddPropBtnCount(count - Archive.GetPropBtnCount(key), key);

    protected static void SetDiamonds(int count) => Archive.AddCurrency(count - Archive.GetCurrency());
}
