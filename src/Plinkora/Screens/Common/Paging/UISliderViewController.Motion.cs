namespace Plinkora.Screens.Common;

// Dragging the strip, and its glide to rest. After a page change it takes no input until the glide has slowed.
public sealed partial class UISliderViewController<T, M>
{
    private const float FlickSeconds = 0.2f;
    private const float FlickDistance = 20;
    private const float GlideSmoothTime = 0.135f;
    private const float GlideStartSpeed = 100;
    private const float RestingSpeed = 2;

    /// <summary>Once the glide moves less than this in a frame, the strip takes input again.</summary>
    private const float SlowStep = 5;

    private bool _isDraging;
    private bool _isHasMoveState;
    private float _speed;
    private Vector2 _beginDragPosition;
    private Vector2 _lastDragPosition;
    private double _beginTime;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Dragged != _sliderGameObj)
            return;
        _beginDragPosition = _lastDragPosition = pointer.Position;
        _isDraging = true;
        _beginTime = Clock.UnscaledTime;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Dragged != _sliderGameObj)
            return;
        var step = pointer.Position.X - _lastDragPosition.X;
        _lastDragPosition = pointer.Position;
        _ScrollRectTransform.AnchoredPosition += new Vector2(step, 0);
        CheckItemVector(
            step > 0 ? MoveDirection.Left
            : step < 0 ? MoveDirection.Right
            : MoveDirection.None
        );
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Dragged != _sliderGameObj)
            return;
        Log.Info($"dragging = {pointer.IsDragging}");
        var travel = _lastDragPosition.X - _beginDragPosition.X;
        var isFlick =
            !_isHasMoveState && Clock.UnscaledTime - _beginTime < FlickSeconds && Math.Abs(travel) > FlickDistance;
        if (isFlick)
            TurnPage(-Math.Sign(travel));
        StartGlide(pageChanged: isFlick || _isHasMoveState);
    }

    /// <summary>Turns the page once the strip has been dragged half a page from its rest.</summary>
    public void CheckItemVector(MoveDirection direction)
    {
        var pages = (_ScrollRectTransform.AnchoredPosition.X - RestX) / PageWidth;
        if ((direction, pages) is not ((MoveDirection.Right, < -0.5f) or (MoveDirection.Left, > 0.5f)))
            return;
        TurnPage(-Math.Sign(pages));
        _isHasMoveState = true;
    }

    public void ResetSliderDataForAutoSlider() => StartGlide(pageChanged: true);

    /// <summary>The owner calls this in every late update.</summary>
    public void DoLateUpdate()
    {
        if (_isDraging || _speed == 0)
            return;
        var from = _ScrollRectTransform.AnchoredPosition.X;
        var to = Smoothing.Damp(from, RestX, ref _speed, GlideSmoothTime, Clock.UnscaledDelta);
        var hasStopped = Math.Abs(_speed) < RestingSpeed;

        // A long frame can end the glide in one large step.
        if (hasStopped || Math.Abs(to - from) < SlowStep)
            _canvasGroup.BlocksPointer = true;
        if (hasStopped)
            (_speed, to) = (0, RestX);
        _ScrollRectTransform.AnchoredPosition = new Vector2(to, 0);
    }

    private void StartGlide(bool pageChanged)
    {
        _speed = GlideStartSpeed;
        _isDraging = _isHasMoveState = false;
        if (pageChanged)
            _canvasGroup.BlocksPointer = false;
    }
}
