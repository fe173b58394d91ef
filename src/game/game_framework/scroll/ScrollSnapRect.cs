/*
 * Keeps one resting position of the content per page and moves the content between them. OnStart
 * finds the scroll view, lays out the pages and selects the starting one; the other methods rely
 * on the positions it builds. Drags, the wheel, page buttons and outside callers all end in
 * LerpToPage, which changes the current page at once and only sets a target. OnUpdate then carries
 * the content there over the next frames, while the page buttons and items follow its real
 * position rather than the current index.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>
/// Turns a scroll view into a row (or column) of full-size pages: it lays them out side by side, snaps to
/// the nearest page when a drag ends or flips one page on a fast swipe or a turn of the wheel, glides there
/// by closing a share of the distance each frame, keeps page buttons in step and tells page items which one
/// is in focus. The pages are laid out again whenever the view changes size. Interface units, unscaled time.
/// </summary>
public sealed class ScrollSnapRect : Actor, IBeginDragHandler, IEndDragHandler, IDragHandler, IScrollHandler
{
    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public SceneObject? prevButton;
    public SceneObject? nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public Transform? pageSelectionIcons;

    /// <summary>Raised whenever the current page index is set.</summary>
    public Action<int>? CurrentPageChanged;

    public UiEvent onDragStarted { get; } = new();
    public UiEvent onDragEnded { get; } = new();

    /// <summary>
    /// Length of one page along the scrolling axis; a swipe this long or longer is settled by the
    /// nearest page instead.
    /// </summary>
    private int _fastSwipeThresholdMaxLimit;
    private ScrollRect? _scrollRectComponent;
    private RectTransform? _scrollRectRect;
    private RectTransform? _container;
    private bool _horizontal;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    /// <summary>
    /// Meaningful only while _lerp is true.
    /// </summary>
    private Vector2 _lerpTo;
    private readonly List<Vector2> _pagePositions = [];
    /// <summary>
    /// Becomes true at the first drag event rather than at the start of the drag, since that event
    /// records where and when the swipe began.
    /// </summary>
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    private bool _showPageSelection;
    /// <summary>
    /// -1 means that no page button has been selected yet.
    /// </summary>
    private int _previousPageSelectionIndex = -1;
    private readonly List<Image> _pageSelectionImages = [];
    private readonly List<ScrollSnapButton> _pageSelectionButtons = [];
    /// <summary>
    /// View size the current positions were computed for; OnUpdate compares it with the real size
    /// to notice a resize.
    /// </summary>
    private Vector2 laidOutSize;
    public ScrollSnapRectItemBase? currentSnapItem;
    public List<ScrollSnapRectItemBase> snapItems = [];

    public int CurrentPage => _currentPage;

    public int PageCount => _pageCount;

    /// <summary>The content's position over the view's size, per axis.</summary>
    public Vector2 PagePosition
    {
        get
        {
            if (_container is null || _scrollRectRect is null)
                return Vector2.Zero;
            var size = _scrollRectRect.Rect.Size;
            var p = _container.LocalPosition;
            return new Vector2(p.X / size.X, p.Y / size.Y);
        }
    }

    /// <summary>
    /// With three pages and the current index 2, the next index 3 exceeds 2, so the answer is
    /// false; with no pages it is false as well.
    /// </summary>
    public bool CanGoNextScreen() => _currentPage + 1 >= 0 && _currentPage + 1 <= _pageCount - 1;

    public bool CanGoPrevScreen() => _currentPage - 1 >= 0 && _currentPage - 1 <= _pageCount - 1;

    /// <summary>
    /// No check is needed at the last page: the index is clamped, so the list glides back to the
    /// page it is on.
    /// </summary>
    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    protected override void OnStart()
    {
        _scrollRectComponent = GetComponent<ScrollRect>();
        _scrollRectRect = Transform as RectTransform;
        _container = _scrollRectComponent?.Content;
        if (_scrollRectComponent is null || _scrollRectRect is null || _container is null)
            return;
        // Pages are counted only here, so children added to the content later are neither laid out
        // nor reachable.
        _pageCount = _container.ChildCount;
        snapItems.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var item = _container.GetChild(i).SceneObject.GetComponent<ScrollSnapRectItemBase>();
            if (item is not null)
                snapItems.Add(item);
        }
        if (_scrollRectComponent.Horizontal && !_scrollRectComponent.Vertical)
            _horizontal = true;
        else if (!_scrollRectComponent.Horizontal && _scrollRectComponent.Vertical)
            _horizontal = false;
        else
        {
            Debug.LogWarning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            _horizontal = true;
        }
        _lerp = false;
        // Positions must exist before SetPage, which moves the content only when it finds an entry
        // for the page.
        SetPagePositions();
        SetPage(startingPage);
        // Must come before the first selection, which does nothing until the page buttons have
        // been collected and accepted.
        InitPageSelection();
        // The first selection is clamped like every other page index, so a starting page out of range cannot fail.
        SetPageSelection(Math.Clamp(startingPage, 0, Math.Max(0, _pageCount - 1)));
        NotifyItems();
        nextButton?.GetComponent<Button>()?.OnClick.AddListener(() => LerpToPage(_currentPage + 1));
        prevButton?.GetComponent<Button>()?.OnClick.AddListener(() => LerpToPage(_currentPage - 1));
    }

    private void SetPagePositions()
    {
        if (_scrollRectRect is null || _container is null)
            return;
        var view = _scrollRectRect.Rect.Size;
        laidOutSize = view;
        int width = 0, height = 0, offsetX = 0, offsetY = 0, containerWidth = 0, containerHeight = 0;
        if (_horizontal)
        {
            width = (int)view.X;
            offsetX = width / 2;
            containerWidth = width * _pageCount;
            _fastSwipeThresholdMaxLimit = width;
        }
        else
        {
            height = (int)view.Y;
            offsetY = height / 2;
            containerHeight = height * _pageCount;
            _fastSwipeThresholdMaxLimit = height;
        }
        var size = new Vector2(containerWidth, containerHeight);
        _container.SizeDelta = size;
        _container.AnchoredPosition = new Vector2(containerWidth / 2, containerHeight / 2);
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            // For three pages 800 wide the content is 2400 wide, and the pages stand at -800, 0
            // and 800. A column runs downwards instead: pages 600 high stand at 600, 0 and -600.
            var page = _container.GetChild(i) as RectTransform;
            var position = _horizontal
                ? new Vector2((i * width) - (containerWidth / 2) + offsetX, 0f)
                : new Vector2(0f, (containerHeight / 2) - offsetY - (i * height));
            if (page is not null)
                page.AnchoredPosition = position;
            // Negated because the content has to move the opposite way to bring a page into view:
            // the page at 800 is shown with the content at -800.
            _pagePositions.Add(-position);
        }
    }

    /// <summary>
    /// The inner Max keeps the upper bound from falling below 0 when there are no pages, which
    /// would make Math.Clamp throw. The result is then 0, so callers still compare it with the
    /// number of positions.
    /// </summary>
    private int Clamp(int page) => Math.Clamp(page, 0, Math.Max(0, _pageCount - 1));

    public void SetPage(int page)
    {
        page = Clamp(page);
        if (_container is not null && page < _pagePositions.Count)
            _container.AnchoredPosition = _pagePositions[page];
        SetPageIndex(page);
    }

    public void LerpToPage(int page)
    {
        page = Clamp(page);
        if (page < _pagePositions.Count)
        {
            _lerpTo = _pagePositions[page];
            _lerp = true;
            // The view's own glide would pull against the snap.
            _scrollRectComponent?.StopMovement();
        }
        // The index changes before the glide arrives, so a second request during the glide counts
        // on from the new page.
        SetPageIndex(page);
    }

    private void SetPageIndex(int page)
    {
        // The old item loses focus before the new one gains it, even when both are the same page.
        // Listeners of CurrentPageChanged run in between: they see the new index, but
        // currentSnapItem is still the old item.
        currentSnapItem?.Unfocus();
        _currentPage = page;
        CurrentPageChanged?.Invoke(page);
        currentSnapItem = _container is not null && page < _container.ChildCount
            ? _container.GetChild(page).SceneObject.GetComponent<ScrollSnapRectItemBase>()
            : null;
        currentSnapItem?.Focus();
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null;
        if (!_showPageSelection)
            return;
        // A page button uses its own sibling index as the page number, so there must be exactly
        // one icon for each page, in the same order.
        if (pageSelectionIcons is null || pageSelectionIcons.ChildCount != _pageCount)
        {
            Debug.LogWarning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        _pageSelectionButtons.Clear();
        for (var i = 0; i < pageSelectionIcons.ChildCount; i++)
        {
            var icon = pageSelectionIcons.GetChild(i).SceneObject;
            if (icon.GetComponent<Image>() is { } image)
                _pageSelectionImages.Add(image);
            if (icon.GetComponent<ScrollSnapButton>() is { } button)
            {
                button.Init(this);
                _pageSelectionButtons.Add(button);
            }
        }
    }

    private void SetPageSelection(int page)
    {
        // Called on every drag event and glide frame, so an unchanged page returns early and its
        // button is not focused again.
        if (_previousPageSelectionIndex == page || !_showPageSelection)
            return;
        if (_previousPageSelectionIndex >= 0 && _previousPageSelectionIndex < _pageSelectionButtons.Count)
            _pageSelectionButtons[_previousPageSelectionIndex].Unfocus();
        if (page < _pageSelectionButtons.Count)
            _pageSelectionButtons[page].Focus();
        _previousPageSelectionIndex = page;
    }

    private int GetNearestPage()
    {
        if (_container is null || _pagePositions.Count == 0)
            return _currentPage;
        var at = _container.AnchoredPosition;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(at, _pagePositions[i]);
            // The strict comparison gives a tie to the lower index, so content exactly halfway
            // between two pages counts as on the earlier one.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private void NotifyItems()
    {
        if (_container is null)
            return;
        var at = _container.AnchoredPosition;
        // Each item receives the distance still to go until the content rests at its position: 0
        // when in focus, 800 for the neighbour of a focused page 800 wide.
        for (var i = 0; i < snapItems.Count && i < _pagePositions.Count; i++)
            snapItems[i].DistanceToFocus(Vector2.Distance(at, _pagePositions[i]));
    }

    protected override void OnUpdate()
    {
        if (_scrollRectRect is null || _container is null)
            return;
        if (_scrollRectRect.Rect.Size != laidOutSize)
        {
            // The window was resized: the pages take the new size and the current page stays in view.
            SetPagePositions();
            if (!_dragging)
                SetPage(_currentPage);
        }
        if (!_lerp)
            return;
        // At 60 frames a second and a rate of 10, each frame closes about a sixth of the remaining
        // distance. The cap at 1 stops a long frame from overshooting: 0.2 seconds would otherwise
        // give a factor of 2.
        var factor = MathF.Min(decelerationRate * Time.UnscaledDelta, 1f);
        _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, factor);
        // Closing a share each time only creeps towards the target, so within half a unit (0.25 is
        // the square) the content is placed exactly on it and the glide ends.
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            // The scroll view cannot be null here, because _container is taken from it and was
            // checked above.
            _scrollRectComponent!.Velocity = Vector2.Zero;
        }
        if (_showPageSelection)
            SetPageSelection(GetNearestPage());
        NotifyItems();
    }

    public void OnBeginDrag(PointerEventData data)
    {
        _dragging = false;
        // Stops a running glide, which would otherwise pull the content away from the pointer.
        _lerp = false;
        onDragStarted.Invoke();
    }

    public void OnDrag(PointerEventData data)
    {
        if (_container is null)
            return;
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = (float)Time.Unscaled;
            _startPosition = _container.AnchoredPosition;
            return;
        }
        NotifyItems();
        if (_showPageSelection)
            SetPageSelection(GetNearestPage());
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (_container is null)
            return;
        // Positive means towards the next page on both axes: the content moves left in a row and
        // up in a column.
        var difference = _horizontal ? _startPosition.X - _container.AnchoredPosition.X : _container.AnchoredPosition.Y - _startPosition.Y;
        var quick = (float)Time.Unscaled - _timeStamp < fastSwipeThresholdTime;
        var distance = MathF.Abs(difference);
        // In a row of pages 800 wide, moving from 0 to -150 within 0.2 seconds gives 150, which
        // lies between 100 and 800, so the next page is taken. Without _dragging, the start
        // position and time could belong to an earlier drag.
        if (_dragging && quick && distance > fastSwipeThresholdDistance && distance < _fastSwipeThresholdMaxLimit)
            LerpToPage(difference > 0f ? _currentPage + 1 : _currentPage - 1);
        else
            LerpToPage(GetNearestPage());
        _dragging = false;
        onDragEnded.Invoke();
    }

    /// <summary>A turn of the wheel flips one page its way, as a quick swipe would.</summary>
    public void OnScroll(PointerEventData data)
    {
        // A row adds both wheel axes, so a vertical wheel and a sideways one can each turn its
        // pages.
        var notch = _horizontal ? data.ScrollDelta.Y + data.ScrollDelta.X : data.ScrollDelta.Y;
        if (notch == 0f || _dragging)
            return;
        // Turning the wheel towards the user (down) goes on to the next page, as reading a page further does.
        LerpToPage(notch < 0f ? _currentPage + 1 : _currentPage - 1);
    }
}
