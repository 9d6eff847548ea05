namespace Plinkora.Playfield;

// The line move: a short wait, a drop a little too far, and a spring back.
public abstract partial class BaseBlockMgr
{
    /// <summary>Line moves since the level began.</summary>
    protected int _parentDownCounter;

    private const int WaitFrames = 15;
    private const float OvershootLines = 1f / 3;
    private const float DropRate = 20;
    private const float SettleRate = 15;
    private const float SnapDistance = 0.01f;

    private Vector2 _moveCenterPos;
    private Vector2 _moveDownPos;
    private bool _needToMoveDown;
    private bool _needToMoveCenter;
    private int _moveCountDown;
    private int _moveAnimLine = 1;

    /// <summary>Line moves still to be skipped.</summary>
    public int IsNeed2CancelNextDownAction { get; private set; }

    protected bool IsMoving => _needToMoveDown || _needToMoveCenter;

    /// <param name="animLine">1 for down, -1 for up.</param>
    public void MoveBlocksDownOneLine(int animLine)
    {
        if (animLine == 1 && IsNeed2CancelNextDownAction > 0)
        {
            IsNeed2CancelNextDownAction--;
            isReady = true;
            return;
        }
        if (IsMoving)
            return;

        _moveAnimLine = animLine;
        var step = new Vector2(0, -animLine * blockSize.Y);
        _moveCenterPos = blocksTf.Position + step;
        _moveDownPos = _moveCenterPos + step * OvershootLines;
        (_needToMoveDown, _moveCountDown) = (true, WaitFrames);
    }

    /// <summary>Moves up by one line, whatever the count; false for a count of 0 or during another move.</summary>
    public bool MoveAllBlockUpLine(int count)
    {
        if (count == 0 || IsMoving)
            return false;
        isReady = false;
        MoveBlocksDownOneLine(-1);
        return true;
    }

    /// <summary>Skips the next line moves, in place of any that were still to be skipped.</summary>
    public void CancelDownAction(int count) => IsNeed2CancelNextDownAction = count;

    /// <summary>Stops a move where it is.</summary>
    public void ResetBlocksParentTF()
    {
        (_needToMoveDown, _needToMoveCenter) = (false, false);
        (_moveCenterPos, _moveDownPos) = (Vector2.Zero, Vector2.Zero);
    }

    protected virtual void Deal2ParentTFMoved()
    {
        _parentDownCounter += _moveAnimLine;
        if (IsBlocksWarningTips())
            OnClosedDeadWarning();
        isReady = true;
    }

    /// <summary>Stops any move and puts the grid where it rests after that many.</summary>
    protected void RestAfter(int lineMoves)
    {
        ResetBlocksParentTF();
        _parentDownCounter = lineMoves;
        blocksTf.Position = parentDefaultPos - new Vector2(0, lineMoves * blockSize.Y);
    }

    private void AnimateMove()
    {
        if (_needToMoveDown && --_moveCountDown < 0 && Approach(_moveDownPos, DropRate))
            (_needToMoveDown, _needToMoveCenter) = (false, true);
        if (_needToMoveCenter && Approach(_moveCenterPos, SettleRate))
        {
            ResetBlocksParentTF();
            Deal2ParentTFMoved();
        }
    }

    private bool Approach(Vector2 target, float rate)
    {
        var position = Vector2.Lerp(blocksTf.Position, target, Math.Min(Clock.Delta * rate, 1));
        var arrived = Vector2.Distance(position, target) < SnapDistance;
        blocksTf.Position = arrived ? target : position;
        return arrived;
    }
}
