using System.Numerics;

namespace Whiskball.Engine.UI;

/// <summary>
/// A vertical list whose rows come from a delegate. Only rows in view exist: rows leaving the view go back
/// to a pool (per row template) and are handed out again for rows coming into view. The object is the
/// viewport and clips its rows; rows sit under its "Content" child. Scrolls by pointer drag (with a little
/// glide after release) and by mouse wheel. <see cref="ReloadData"/> asks the delegate again for everything.
/// </summary>
public sealed class RecyclingListView : Component, IUIDragTarget, IUIScrollTarget
{
    /// <summary>A glide slower than this (canvas units per second) stops.</summary>
    private const float StopSpeed = 10f;

    private readonly List<ListViewRow> _visible = new();
    private readonly List<ListViewRow> _recycled = new();
    private readonly Dictionary<ListViewRow, Stack<ListViewRow>> _pool = new();
    private RectTransform? _content;
    private float[] _offsets = Array.Empty<float>();
    private float[] _sizes = Array.Empty<float>();
    private int _rowCount;
    private bool _uniform;
    private float _uniformSize;
    private float _uniformTop;
    private float _uniformStride;
    private float _contentHeight;
    private float _scroll;
    private float _velocity;
    private bool _dragging;
    private int _first = -1;
    private int _last = -1;

    public IListViewDelegate? Delegate { get; set; }

    /// <summary>Gap between rows, in canvas units.</summary>
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>Canvas units scrolled per mouse-wheel step.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Whether a released drag glides on.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public int RowCount => _rowCount;

    /// <summary>The rows in view now, in no particular order.</summary>
    public IReadOnlyList<ListViewRow> VisibleRows => _visible;

    public float ContentHeight => _contentHeight;

    /// <summary>How far the content is scrolled, in canvas units from its top.</summary>
    public float ScrollPosition
    {
        get => _scroll;
        set
        {
            _velocity = 0f;
            SetScroll(value);
        }
    }

    public float MaxScroll => MathF.Max(0f, _contentHeight - ViewportHeight);

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float NormalizedScrollPosition
    {
        get => MaxScroll > 0f ? _scroll / MaxScroll : 0f;
        set => ScrollPosition = Math.Clamp(value, 0f, 1f) * MaxScroll;
    }

    public RectTransform Content => _content ??= MakeContent();

    private float ViewportHeight => MathF.Max(0f, RectTransform.Of(SceneObject).Size.Y);

    /// <summary>A row made from <paramref name="template"/>: a pooled one when there is one, else a new copy.</summary>
    public ListViewRow GetRow(ListViewRow template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_pool.TryGetValue(template, out var pooled))
            while (pooled.Count > 0)
                if (pooled.Pop() is var row && Usable(row))
                    return row;
        var copy = SceneObject.Instantiate(template.SceneObject, Content.SceneObject)
                   ?? throw new InvalidOperationException($"Row template '{template.SceneObject.Name}' cannot be copied.");
        var made = copy.GetComponent<ListViewRow>()
                  ?? throw new InvalidOperationException($"Row template '{template.SceneObject.Name}' has no row component.");
        made.Template = template;
        copy.SetActive(false);
        return made;
    }

    /// <summary>Asks the delegate again for the row count, sizes and the rows in view, scrolled to <paramref name="scrollPositionFactor"/> (0 top, 1 bottom).</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        for (var i = _visible.Count - 1; i >= 0; i--)
            Recycle(_visible[i]);
        _visible.Clear();
        _rowCount = 0;
        _uniform = false;
        float height;
        try
        {
            var count = Math.Max(0, Delegate?.GetNumberOfRows(this) ?? 0);
            height = count > 0 && Delegate!.RowsAreUniform ? LayOutUniform(count) : Measure(count);
        }
        catch (Exception e)
        {
            EngineLog.Error($"List view '{SceneObject.Name}': its delegate failed: {e}");
            // The rows laid out before the failure stay, as does the gap after the last of them.
            height = _rowCount > 0 ? RowOffset(_rowCount - 1) + RowSize(_rowCount - 1) + Spacing : PaddingTop;
        }
        _contentHeight = height + PaddingBottom;
        _velocity = 0f;
        _first = _last = -1;
        SetScroll((float.IsNaN(scrollPositionFactor) ? 0f : Math.Clamp(scrollPositionFactor, 0f, 1f)) * MaxScroll);
    }

    /// <summary>Lays out rows of one size: nothing is stored per row. Returns where the last row ends.</summary>
    private float LayOutUniform(int count)
    {
        _uniformSize = Sanitized(Delegate!.GetRowSize(this, 0));
        // Taken now, as the measured layout takes its offsets: padding or spacing set later waits for a reload.
        _uniformTop = PaddingTop;
        _uniformStride = _uniformSize + Spacing;
        _uniform = true;
        _rowCount = count;
        return RowOffset(count - 1) + _uniformSize;
    }

    /// <summary>Asks for every row's size and stores each row's offset. Returns where the last row ends.</summary>
    private float Measure(int count)
    {
        if (_offsets.Length < count)
        {
            _offsets = new float[Math.Max(count, _offsets.Length * 2)];
            _sizes = new float[_offsets.Length];
        }
        var offset = PaddingTop;
        for (var i = 0; i < count; i++)
        {
            _sizes[i] = Sanitized(Delegate!.GetRowSize(this, i));
            _offsets[i] = offset;
            offset += _sizes[i] + (i + 1 < count ? Spacing : 0f);
            _rowCount = i + 1;
        }
        return offset;
    }

    private static float Sanitized(float size) => float.IsFinite(size) ? MathF.Max(0f, size) : 0f;

    private float RowOffset(int index) => _uniform ? _uniformTop + index * _uniformStride : _offsets[index];

    private float RowSize(int index) => _uniform ? _uniformSize : _sizes[index];

    protected internal override void Awake()
    {
        var rect = RectTransform.Of(SceneObject);
        rect.ClipsChildren = true;
        // The viewport itself takes drags between and below the rows.
        if (SceneObject.GetComponent<Graphic>() is null)
            SceneObject.AddComponent<UIImage>(i => i.Color = Color.Clear);
        _ = Content;
    }

    protected internal override void Update()
    {
        if (!_dragging && Inertia && MathF.Abs(_velocity) > StopSpeed)
        {
            var dt = Time.DeltaTime;
            var before = _scroll;
            SetScroll(_scroll + _velocity * dt);
            _velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (_scroll == before)
                _velocity = 0f;
            return;
        }
        // Follows a viewport that changed size.
        RefreshVisible();
    }

    void IUIDragTarget.BeginDrag()
    {
        _dragging = true;
        _velocity = 0f;
    }

    void IUIDragTarget.Drag(Vector2 pixelDelta)
    {
        var delta = RectTransform.Of(SceneObject).ScreenDeltaToLocal(pixelDelta).Y;
        var dt = Time.DeltaTime;
        if (dt > 0f)
            _velocity = 0.5f * _velocity + 0.5f * (delta / dt);
        SetScroll(_scroll + delta);
    }

    void IUIDragTarget.EndDrag() => _dragging = false;

    void IUIScrollTarget.Scroll(float steps)
    {
        _velocity = 0f;
        SetScroll(_scroll - steps * WheelStep);
    }

    private void SetScroll(float value)
    {
        _scroll = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, MaxScroll);
        var content = Content;
        content.SizeDelta = new Vector2(0f, _contentHeight);
        content.AnchoredPosition = new Vector2(0f, _scroll);
        RefreshVisible();
    }

    private void RefreshVisible()
    {
        if (_rowCount > 0)
            RefreshRows();
        HideRecycled();
    }

    private void RefreshRows()
    {
        var top = _scroll;
        var bottom = _scroll + ViewportHeight;
        var first = FirstRowEndingBelow(top);
        var last = first;
        while (last + 1 < _rowCount && RowOffset(last + 1) < bottom)
            last++;
        if (first == _first && last == _last && AllVisibleUsable())
            return;
        _first = first;
        _last = last;
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            var row = _visible[i];
            if (row.RowIndex < first || row.RowIndex > last || !Usable(row))
            {
                _visible.RemoveAt(i);
                Recycle(row);
            }
        }
        for (var index = first; index <= last; index++)
            if (!IsShown(index))
                Show(index);
    }

    private int FirstRowEndingBelow(float top)
    {
        int lo = 0, hi = _rowCount - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (RowOffset(mid) + RowSize(mid) <= top)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    private bool IsShown(int index)
    {
        foreach (var row in _visible)
            if (row.RowIndex == index)
                return true;
        return false;
    }

    private void Show(int index)
    {
        ListViewRow? row;
        try
        {
            row = Delegate?.GetRowView(this, index, index);
        }
        catch (Exception e)
        {
            EngineLog.Error($"List view '{SceneObject.Name}': row {index} failed: {e}");
            return;
        }
        if (row is null || !Usable(row))
            return;
        row.RowIndex = index;
        var obj = row.SceneObject;
        if (obj.Parent != Content.SceneObject)
            obj.SetParent(Content.SceneObject, worldPositionStays: false);
        var rect = RectTransform.Of(obj);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, RowSize(index));
        rect.AnchoredPosition = new Vector2(0f, -RowOffset(index));
        if (!obj.ActiveSelf)
            obj.SetActive(true);
        _visible.Add(row);
    }

    private void Recycle(ListViewRow row)
    {
        row.RowIndex = -1;
        if (!Usable(row))
            return;
        try
        {
            row.OnRecycled();
        }
        catch (Exception e)
        {
            EngineLog.Error($"List view '{SceneObject.Name}': recycling a row failed: {e}");
        }
        _recycled.Add(row);
        var template = row.Template ?? row;
        if (!_pool.TryGetValue(template, out var stack))
            _pool[template] = stack = new Stack<ListViewRow>();
        stack.Push(row);
    }

    /// <summary>
    /// Switches off the rows recycled since the last pass that were not handed out again. A row leaving at one
    /// end and coming back at the other stays on, so steady scrolling never switches rows off and on.
    /// </summary>
    private void HideRecycled()
    {
        foreach (var row in _recycled)
            if (row.RowIndex < 0 && Usable(row) && row.SceneObject.ActiveSelf)
                row.SceneObject.SetActive(false);
        _recycled.Clear();
    }

    /// <summary>A row destroyed from outside, or about to be at the end of this frame, is neither shown nor pooled.</summary>
    private static bool Usable(ListViewRow row) =>
        row.IsAlive() && !row.DestroyRequested && !row.SceneObject.DestroyRequested;

    private bool AllVisibleUsable()
    {
        foreach (var row in _visible)
            if (!Usable(row))
                return false;
        return true;
    }

    private RectTransform MakeContent()
    {
        var content = UIObjects.Create("Content", SceneObject);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        return content;
    }
}
