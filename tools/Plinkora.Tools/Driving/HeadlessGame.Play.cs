using Plinkora.Content.Levels;
using Plinkora.Data;
using Plinkora.Playfield;

namespace Plinkora.Tools.Driving;

// Playing the level that is on the field.
public sealed partial class HeadlessGame
{
    /// <summary>Screen pixels from the launch point at which the pointer aims, where the screen has room for that.</summary>
    private const float AimDistance = 400;
    private const float EdgeMargin = 12;
    private const int LongestTurnFrames = 60_000;

    public GamingScene Field
    {
        get
        {
            Engine.MakeCurrent();
            return GamingScene.Current ?? throw new InvalidOperationException("The launch is not over.");
        }
    }

    /// <summary>Whether the level has been won or finally lost, and no other has started.</summary>
    public bool IsLevelOver => Field.ballMgr.ballsCount == 0;

    /// <summary>Starts the level of that number afresh, locked or not, without its pre-level screen.</summary>
    public void StartLevel(int number)
    {
        Field.StartGame(
            isThumbnail: false,
            BlockMgrType.stageBlockMgr,
            MM.MDataAssetModule().levelInfoDataList[number - 1].key
        );
        Step(3);
    }

    /// <summary>Puts another layout, written as in a level file, into the level table for this run.</summary>
    public void ReplaceLevel(int number, string layout, int balls, int bestScore = 0)
    {
        Engine.MakeCurrent();
        var text = FormattableString.Invariant($"name: Replaced\nballCount: {balls}\nbestScore: {bestScore}\n{layout}");
        var made = LevelFile.Parse(LevelFile.PathOf("", number), text).ToRow();
        var row = MM.MDataAssetModule().levelInfoDataList[number - 1];
        (row.typeConfig, row.numberConfig, row.maxRows) = (made.typeConfig, made.numberConfig, made.maxRows);
        (row.blockCount, row.ballCount, row.bestScore) = (made.blockCount, made.ballCount, made.bestScore);
    }

    /// <summary>Presses the pointer at that angle from the launch point, in degrees from the right, and holds it.</summary>
    public void Aim(float angle)
    {
        StepUntil(() => Field.isReady);
        Press(AimPoint(angle));
        Step();
    }

    /// <summary>Where on the screen the pointer aims at that angle from the launch point.</summary>
    public Vector2 AimPoint(float angle)
    {
        var from = Field.gamingCamera.camera.WorldToScreen(Field.ballMgr.ballCountUIPosition);
        var direction = Angles.Direction(angle);
        var room = direction.X < 0 ? from.X : Display.Width - from.X;
        return from + direction * Math.Min(AimDistance, Math.Max(room - EdgeMargin, 1) / Math.Abs(direction.X));
    }

    /// <summary>Aims and lets go. No ball has left yet when this returns.</summary>
    public void Shoot(float angle)
    {
        Aim(angle);
        Release();
        StepUntil(() => Field.ballMgr.IsShotUnderWay, maxFrames: 3, "the shot begins; does a panel cover the field?");
    }

    /// <summary>Runs until the next shot may be aimed, the level is over, or a block has reached the fail line.</summary>
    public void FinishTurn() => StepUntil(() => Field.isReady || Field.isFailing || IsLevelOver, LongestTurnFrames);

    public void PlayTurn(float angle)
    {
        Shoot(angle);
        FinishTurn();
    }

    /// <summary>Shoots and recalls at once: the next line comes in and nothing is hit.</summary>
    public void PassTurn()
    {
        Shoot(90);
        Field.Deal2RecycleAllBalls();
        FinishTurn();
    }

    /// <summary>Breaks every block as its line comes in, until the level is won.</summary>
    public void WinLevel()
    {
        while (!IsLevelOver)
        {
            Field.HitAllBlock(0, isCrashed: true);
            PassTurn();
        }
    }

    /// <summary>Passes turns until a block reaches the fail line. The revive, if one is left, is then still to be decided.</summary>
    public void LoseLevel()
    {
        while (!Field.isFailing && !IsLevelOver)
            PassTurn();
    }
}
