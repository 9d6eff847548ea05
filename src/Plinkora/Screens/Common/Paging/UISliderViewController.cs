namespace Plinkora.Screens.Common;

/// <summary>
/// An endless horizontal pager over a strip of three views. They are reused in a ring, so that the middle one shows the
/// current page and the others its neighbours.
/// </summary>
public sealed partial class UISliderViewController<T, M>
    where T : KUIComponent, ISliderScrollComp<M>
{
    private const int _itemShowCount = 3;

    private readonly Node _sliderGameObj;
    private readonly CanvasGroup _canvasGroup;
    private readonly Vector2 _ItemBound;
    private readonly float _basePositionY;
    private readonly List<T> _itemList;
    private readonly LayoutRect _ScrollRectTransform;
    private readonly IReadOnlyDictionary<int, M> _messageDict;
    private readonly IReadOnlyList<int> _key2Dict;

    /// <summary>How many pages to the right of its start the strip rests.</summary>
    private int _sliderIndex;

    /// <summary>The views stay empty and unplaced until <see cref="RefleshItemsFromPreItemIndex"/>.</summary>
    /// <param name="sliderGameObj">Receives the drags; it needs a canvas group.</param>
    /// <param name="key2Dict">The key of each page, in order.</param>
    /// <param name="ScrollRectTransform">The strip, whose children the views are.</param>
    public UISliderViewController(
        Node sliderGameObj,
        IReadOnlyList<int> key2Dict,
        IReadOnlyDictionary<int, M> messageDict,
        Vector2 ItemBound,
        List<T> itemList,
        LayoutRect ScrollRectTransform,
        float basePositionY
    )
    {
        (_sliderGameObj, _key2Dict, _messageDict) = (sliderGameObj, key2Dict, messageDict);
        (_ItemBound, _itemList, _basePositionY) = (ItemBound, itemList, basePositionY);
        _ScrollRectTransform = ScrollRectTransform;
        _canvasGroup = sliderGameObj.Require<CanvasGroup>();

        var listener = MDragEventTriggerListener.Get(sliderGameObj);
        listener.onBeginDrag += OnBeginDrag;
        listener.onDrag += OnDrag;
        listener.onEndDrag += OnEndDrag;
    }

    /// <summary>Raised with the new page's index.</summary>
    public event Action<int>? onPageChange;

    /// <summary>Handed to every view with its record.</summary>
    public int messageKey { get; set; }

    /// <summary>The current page, from 0.</summary>
    public int PreItemIndex
    {
        get;
        set => field = Wrap(value);
    }

    private float PageWidth => _ItemBound.X;

    private float RestX => PageWidth * _sliderIndex;

    /// <param name="index">The page, from 1.</param>
    public void GoToAimPosition(uint index)
    {
        if (index == 0 || index > _key2Dict.Count)
            Log.Error("这里传值错误了");
        else if ((int)index - 1 is var page && !_isDraging && page != PreItemIndex)
            GlideTo(page, sliderIndex: page);
    }

    public bool GoToLeftAimPosition() => TryGlideBy(-1);

    public bool GoToRightAimPosition() => TryGlideBy(1);

    /// <summary>The next page.</summary>
    public void MoveItemVectorLeft() => TurnPage(1);

    /// <summary>The previous page.</summary>
    public void MoveItemVectorRight() => TurnPage(-1);

    public void RefleshItemsFromPreItemIndex()
    {
        for (var slot = 0; slot < _itemShowCount; slot++)
            Fill(slot);
    }

    public void DoDestroySliderController()
    {
        _sliderGameObj.Get<MDragEventTriggerListener>()?.Destroy();
        _itemList.ForEach(view => view.DoRecycleItems());
    }

    private int Wrap(int page) =>
        page < 0 ? _key2Dict.Count - 1
        : page >= _key2Dict.Count ? 0
        : page;

    private void Fill(int slot)
    {
        var fromMiddle = slot - 1;
        _itemList[slot].recttransform?.AnchoredPosition = new Vector2(fromMiddle * PageWidth - RestX, _basePositionY);
        _itemList[slot].RefleshCompMessage(messageKey, _messageDict[_key2Dict[Wrap(PreItemIndex + fromMiddle)]]);
    }

    /// <summary>The view that has left on one side comes round to the other; the two in sight are not redrawn.</summary>
    private void TurnPage(int step)
    {
        var (from, to) = step > 0 ? (0, _itemShowCount - 1) : (_itemShowCount - 1, 0);
        var view = _itemList[from];
        _itemList.RemoveAt(from);
        _itemList.Insert(to, view);
        PreItemIndex += step;
        _sliderIndex -= step;
        Fill(to);
        onPageChange?.Invoke(PreItemIndex);
    }

    private bool TryGlideBy(int step)
    {
        if (_isDraging || !_canvasGroup.BlocksPointer)
            return false;
        GlideTo(PreItemIndex + step, _sliderIndex - step);
        return true;
    }

    private void GlideTo(int page, int sliderIndex)
    {
        (PreItemIndex, _sliderIndex) = (page, sliderIndex);
        RefleshItemsFromPreItemIndex();
        ResetSliderDataForAutoSlider();
        onPageChange?.Invoke(PreItemIndex);
    }
}
