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
    private int _isNeed2CanelNextDownAction;

    /// <summary>Line moves still to be skipped.</summary>
    public int IsNeed2CancelNextDownAction => _isNeed2CanelNextDownAction;

    protected bool IsMoving => _needToMoveDown || _needToMoveCenter;

    /// <param name="animLine">1 for down, -1 for up.</param>
    public void MoveBlocksDownOneLine(int animLine)
    {
        if (animLine == 1 && _isNeed2CanelNextDownAction > 0)
        {
            _isNeed2CanelNextDownAction--;
            _isReady = true;
            return;
        }
        if (IsMoving)
            return;

        _moveAnimLine = animLine;
        var step = new Vector2(0, -animLine * blockSize.Y);
        _moveCenterPos = _blockParentTransform.Position + step;
        _moveDownPos = _moveCenterPos + step * OvershootLines;
        (_needToMoveDown, _moveCountDown) = (true, WaitFrames);
    }

    /// <summary>Moves up by one line, whatever the count; false for a count of 0 or during another move.</summary>
    public bool MoveAllBlockUpLine(int count)
    {
        if (count == 0 || IsMoving)
            return false;
        _isReady = false;
        MoveBlocksDownOneLine(-1);
        return true;
    }

    /// <summary>Skips the next line moves, in place of any that were still to be skipped.</summary>
    public void CancelDownAction(int count) => _isNeed2CanelNextDownAction = count;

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
        _isReady = true;
    }

    /// <summary>Stops any move and puts the grid where it rests after that many.</summary>
    protected void RestAfter(int lineMoves)
    {
        ResetBlocksParentTF();
        _parentDownCounter = lineMoves;
        _blockParentTransform.Position = _parentDefaultPos - new Vector2(0, lineMoves * blockSize.Y);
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
        var position = Vector2.Lerp(_blockParentTransform.Position, target, Math.Min(Clock.Delta * rate, 1));
        var arrived = Vector2.Distance(position, target) < SnapDistance;
        _blockParentTransform.Position = arrived ? target : position;
        return arrived;
    }
}
