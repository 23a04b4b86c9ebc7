/*
 * Drives a ten-option dropdown with three visible rows through simulated mouse input. The tests
 * open the list with a click, then compare Shown, the row texts joined into one string, and
 * _chosen, the indexes that Changed has reported. A closed list leaves no row labels, so an empty
 * Shown means closed.
 */
using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.UI;

public sealed class DropdownTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<int> _chosen = [];
    private readonly Dropdown _dropdown;

    public DropdownTests()
    {
        var box = Box(NewCanvas());
        var caption = RectTransform.Create("Caption", box.Transform).SceneObject.Add<Label>();
        _dropdown = box.Add(new Dropdown { Caption = caption, VisibleRows = 3, Options = [.. "abcdefghij".Select(letter => $"{letter}")] });
        _dropdown.Changed += _chosen.Add;
    }

    /// <summary>
    /// Any label but the caption counts as a row, so one more label in the scene would upset Shown
    /// and Row.
    /// </summary>
    private List<Label> Rows => [.. Scene.FindAll<Label>().Where(label => label != _dropdown.Caption)];
    private string Shown => string.Concat(Rows.Select(row => row.Text));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_wheel_scrolls_a_row_a_notch_between_the_ends_and_a_click_chooses()
    {
        _stage.Click(_dropdown);
        _stage.MoveTo(Row(1));
        // The first notch up is stopped at the top. Two half notches add up to one row, and -20
        // stops at the last three options.
        foreach (var (notches, shown) in new[] { (1f, "abc"), (-2, "cde"), (-0.5f, "cde"), (-0.5f, "def"), (-20, "hij") })
        {
            _stage.Scroll(notches);
            Assert.Equal(shown, Shown);
        }

        _stage.Click(Row(2));

        Assert.Equal([9], _chosen);
        Assert.Equal(("j", ""), (_dropdown.Caption!.Text, Shown));
    }

    [Fact]
    public void It_opens_on_the_choice_and_neither_dragging_nor_a_click_outside_chooses()
    {
        _dropdown.Value = 4;
        _stage.Click(_dropdown);
        Assert.Equal("def", Shown);

        // Dragging 40 pixels upwards moves the list on by one row, and letting go over a row must
        // not choose it.
        _stage.Drag(Row(1) - new Vector2(0, 20), Row(1) + new Vector2(0, 20));
        Assert.Equal("efg", Shown);
        _stage.Click(new Vector2(5, 5));

        Assert.Empty(_chosen);
        Assert.Empty(Shown);
    }

    [Fact]
    public void The_list_stays_on_the_screen_and_closes_with_its_dropdown()
    {
        _dropdown.RectTransform.AnchoredPosition.Y = -480;
        _stage.Click(_dropdown);
        Assert.True(Rows[2].RectTransform.WorldRect.YMin >= 0);

        _dropdown.SceneObject.SetActive(false);
        _stage.Step();
        Assert.Empty(Shown);
    }

    private Vector2 Row(int index) => Rows[index].RectTransform.WorldRect.Center;
}
