/*
 * Ties the panel to the scene being played and fills its labels on opening. BindScene swaps the
 * event handlers only when GamingScene.Current is a different scene, so opening again on the same
 * one does not subscribe twice. Open calls it first and hands the scene it returns to the layout
 * and to Deal2ResetAndUpdateUIComponent.
 */
namespace Plinkora.Screens.Level;

// The binding to the playing scene. It outlasts a close, so the hidden labels go on following the playfield.
public sealed partial class MGamePanel
{
    private GamingScene BindScene()
    {
        // With no current scene the one bound earlier stays in use, so the throw below is reached
        // only if none was ever bound.
        if (GamingScene.Current is { } scene && scene != _gamingScene)
        {
            // Must come before the assignment: the removal reads _gamingScene, and would otherwise
            // leave the old scene calling this panel.
            Deal2RemoveGamingAction();
            _gamingScene = scene;
            Deal2AddGamingAction();
        }
        return _gamingScene ?? throw new InvalidOperationException("The heads-up display needs the playing scene.");
    }

    private void Deal2AddGamingAction()
    {
        if (_gamingScene is not { } scene)
            return;
        scene.onChangeScore += OnChangeScore;
        scene.onChangeLevel += OnChangeLevel;
        scene.onBallCountChange += OnBallPositionChange;
        scene.onAddSpeedControll += OnAddSpeedControll;
        scene.onShowRecycleButton += OnShowRecycleButton;
        scene.onCheckPoint += OnCheckPoint;
        scene.onChangeConfig += OnChangeConfig;
        scene.onClosedDeadWarning += OnClosedDeadWarning;
    }

    /// <summary>
    /// Mirrors Deal2AddGamingAction line for line, so an event added there needs its removal here.
    /// </summary>
    private void Deal2RemoveGamingAction()
    {
        if (_gamingScene is not { } scene)
            return;
        scene.onChangeScore -= OnChangeScore;
        scene.onChangeLevel -= OnChangeLevel;
        scene.onBallCountChange -= OnBallPositionChange;
        scene.onAddSpeedControll -= OnAddSpeedControll;
        scene.onShowRecycleButton -= OnShowRecycleButton;
        scene.onCheckPoint -= OnCheckPoint;
        scene.onChangeConfig -= OnChangeConfig;
        scene.onClosedDeadWarning -= OnClosedDeadWarning;
    }

    private void Deal2ResetAndUpdateUIComponent(GamingScene scene)
    {
        MV.stage_text.Text = KTools.GetLanguageText(TextKeys.Level);
        _rect_ballCount.AnchoredPosition = Vector2.Zero;
        // Without a grid or a table row for its key, the level number and ball count are left as
        // they were.
        if (scene.blockMgr is { } grid && K.SheetData<LevelInfoSheetData>().GetRowData(grid.key) is { } level)
        {
            MV.sortindex_text.Text = KTools.NumberText(level.sortIndex);
            MV.ballcount_text.Text = BallCountText(level.ballCount, extra: 0);
        }
        ShowSkinOnGuideBall();
        scene.UpdateUIMessage();
    }
}
