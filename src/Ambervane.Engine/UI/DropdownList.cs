/*
 * Builds and runs the list that a Dropdown opens. OnCreate makes as many rows as can be seen at
 * once, and those rows stay put: ScrollTo rewrites their labels to show another stretch of the
 * options, starting at _first. Wheel and dragging both end in ScrollTo. A click on a row goes back
 * to the owner's Choose, which closes the list.
 */
namespace Ambervane.Engine.UI;

/// <summary>The open list of a dropdown: a few rows, moved over the options by the wheel or by dragging.</summary>
internal sealed class DropdownList(Dropdown owner) : Element, IScrollHandler, IDragHandler
{
    private const float Padding = 8, ThumbWidth = 6, TextInset = 16;

    private readonly List<(Button Button, Image Ground, Label Label)> _rows = [];
    private RectTransform? _thumb;
    private int _first, _firstAtPress;
    private float _pressY, _notches;
    private bool _scrolledByDrag;

    /// <summary>A row for each notch. A touchpad sends fractions of one in every frame, and they add up.</summary>
    public void OnScroll(float notches)
    {
        // The cast drops the fraction toward zero and the next line keeps it: three events of 0.4
        // add up to 1.2, which moves one row and leaves 0.2.
        var rows = (int)(_notches += notches);
        _notches -= rows;
        ScrollTo(_first - rows);
    }

    public void OnBeginDrag(Vector2 position) => (_pressY, _firstAtPress) = (position.Y, _first);

    public void OnDrag(Vector2 position)
    {
        // Counted from the press, not from the last event, so rounding does not pile up. World
        // scale turns the row height into screen pixels: at 56 and scale 2, dragging 150 up gives
        // 1.34, one row further on.
        ScrollTo(_firstAtPress + Scalar.RoundToInt((position.Y - _pressY) / (owner.RowHeight * Transform.WorldScale.Y)));
        // The event system sends the click before the end of the drag, so the flag still stands
        // when the row's handler asks, and a drag that moved the list chooses nothing.
        _scrolledByDrag |= _first != _firstAtPress;
    }

    public void OnEndDrag(Vector2 position) => _scrolledByDrag = false;

    protected override void OnCreate()
    {
        var count = Math.Min(owner.VisibleRows, owner.Options.Count);
        RectTransform.Pivot = new(0.5f, 1);
        RectTransform.SizeDelta = new(owner.RectTransform.Rect.Width, count * owner.RowHeight + 2 * Padding);
        SceneObject.Add(new Image { Sprite = owner.ListBackground, BlocksPointer = true });
        for (var row = 0; row < count; row++) AddRow(row);
        if (count < owner.Options.Count)
        {
            _thumb = RectTransform.Create("Thumb", Transform);
            (_thumb.SizeDelta, _thumb.AnchoredPosition) = (new(ThumbWidth, -2 * Padding), new(-Padding - ThumbWidth / 2, 0));
            _thumb.SceneObject.Add(new Image { Color = owner.Accent });
        }
        ScrollTo(owner.Value - count / 2);
    }

    protected override void OnUpdate()
    {
        var field = owner.RectTransform.WorldRect;
        // The pivot is the top edge, so the list hangs from the bottom of the field, pushed up
        // where it would reach below zero.
        Transform.Position = new(field.Center.X, MathF.Max(field.YMin, RectTransform.WorldRect.Height));
        foreach (var (button, ground, _) in _rows) ground.Color = owner.Accent with { A = button.Look == Look.Normal ? 0 : 0.2f };
    }

    private void AddRow(int row)
    {
        var rect = RectTransform.Create("Option", Transform);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.UnitY, Vector2.One, new(-2 * Padding, owner.RowHeight));
        rect.AnchoredPosition = new(0, -Padding - (row + 0.5f) * owner.RowHeight);
        var button = rect.SceneObject.Add<Button>();
        button.Clicked += () =>
        {
            // _first is read at the click, since a row shows different options as the list moves.
            if (!_scrolledByDrag) owner.Choose(_first + row);
        };

        var text = RectTransform.Create("Text", rect).Stretch();
        text.SizeDelta.X = -2 * TextInset;
        var label = text.SceneObject.Add(new Label { Align = TextAlign.Left, FontSize = owner.Caption?.FontSize ?? owner.RowHeight / 2 });
        _rows.Add((button, rect.SceneObject.Add(new Image { BlocksPointer = true }), label));
    }

    private void ScrollTo(int first)
    {
        var total = owner.Options.Count;
        _first = Math.Max(0, Math.Min(first, total - _rows.Count));
        for (var row = 0; row < _rows.Count; row++)
        {
            _rows[row].Label.Text = owner.Options[_first + row];
            _rows[row].Label.Color = _first + row == owner.Value ? owner.Accent : owner.Caption?.Color ?? Color.Black;
        }
        // With 20 options, 6 rows and _first at 7, the thumb's anchors run from 0.35 to 0.65 of
        // the height.
        _thumb?.AnchorMin = new(1, 1 - (float)(_first + _rows.Count) / total);
        _thumb?.AnchorMax = new(1, 1 - (float)_first / total);
    }
}
