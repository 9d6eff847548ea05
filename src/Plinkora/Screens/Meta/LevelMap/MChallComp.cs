/*
 * Draws one cell of the level map and starts its level on a tap. RefleshCompMessage stores a row
 * and redraws from it, so one cell can stand for different levels over time. The lock and the
 * stars are not kept here: they are read from the archive at each redraw, and the lock again at
 * each tap.
 */
namespace Plinkora.Screens.Meta;

/// <summary>One level on the map: locked, or its number and stars. A tap on an open one starts it.</summary>
public sealed class MChallComp : KPoolUIComponent, IEndlessScrollComp<LevelInfoRowData>
{
    public const string Template = "item_chall_comp";
    public const int MostStars = 3;

    /// <summary>How far the number moves up to make room for the stars.</summary>
    private const float NumberRise = 14;

    /// <summary>By the number of stars, and then the lock.</summary>
    private readonly Sprite?[] _picSprites =
    [
        GameSprites.Get(MSpriteAtlasKey.LevelNotWon),
        GameSprites.Get(MSpriteAtlasKey.LevelOneStar),
        GameSprites.Get(MSpriteAtlasKey.LevelTwoStars),
        GameSprites.Get(MSpriteAtlasKey.LevelThreeStars),
        GameSprites.Get(MSpriteAtlasKey.LevelLocked),
    ];

    private readonly MChallCompView MV;
    private LevelInfoRowData? _levelRowdata;

    public MChallComp(LevelInfoRowData rowData, LayoutRect parentRectTf)
        : base(Template, parentRectTf.Node)
    {
        MV = RequireView<MChallCompView>();
        MV.play_button.Clicked += OnClick;
        RefleshCompMessage(rowData);
    }

    public void HideCompSelf() => HideItem();

    public void RefleshCompMessage(LevelInfoRowData message)
    {
        _levelRowdata = message;
        RefleshMessageSelf();
    }

    public void RefleshMessageSelf()
    {
        if (_levelRowdata is not { } level)
            return;
        var archive = MM.Archive();
        var isLocked = IsLocked(level);
        // The count doubles as an index into _picSprites, so anything outside 0 to 3 is drawn as
        // no stars; a 4 would otherwise show the lock on an open level, and a 5 would throw.
        var stars = archive.GetStageStarsByIndexFormJson(level.sortIndex);
        if (stars is < 0 or > MostStars)
            stars = 0;

        MV.state_image.Sprite = isLocked ? _picSprites[^1] : _picSprites[stars];
        MV.num_text.Text = isLocked ? "" : KTools.NumberText(level.sortIndex);
        MV.num_text.Layout.AnchoredPosition = new Vector2(0, stars > 0 ? NumberRise : 0);
        // With UnlockedStageCount at 7, level 7 is open and glows while level 8 is locked. Once
        // the count passes the last level, no cell matches and none glows.
        MV.glow_image.Node.Active = level.sortIndex == archive.UnlockedStageCount;
        ShowItem();
    }

    public void OnClick()
    {
        K.AudioModule().Play(Sounds.LevelChosen);
        // The sound has played by now, so a locked cell still answers the tap but starts nothing.
        if (_levelRowdata is not { } level || IsLocked(level))
            return;
        MGAEvent.DSStart("Main");
        Log.Info($"_levelRowdata = {Traces.Text(level.sortIndex)}");
        // Levels are ordered, locked and labelled by sortIndex, but the game is started by key.
        GamingScene.Current?.StartGame(isThumbnail: true, BlockMgrType.stageBlockMgr, level.key);
        K.UIModule().ClosePanel<MChallengePanel>(direct: false, _ => K.UIModule().OpenPanel<MGamePanel>(direct: true));
    }

    public void HideItem() => MV.Node.Active = false;

    public void ShowItem() => MV.Node.Active = true;

    public override void DoDestroy()
    {
        _levelRowdata = null;
        MV.play_button.ClearListeners();
        // Undoes an earlier HideItem, so that the node is active when the base class takes over.
        ShowItem();
        base.DoDestroy();
    }

    private static bool IsLocked(LevelInfoRowData level) => level.sortIndex > MM.Archive().UnlockedStageCount;
}
