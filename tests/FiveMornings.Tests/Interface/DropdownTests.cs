using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

public class DropdownTests
{
    private static (InterfaceFixture F, UiDropdown Dropdown, List<int> Raised) Graphics(int start = 1)
    {
        var f = new InterfaceFixture();
        var dropdown = f.Ui.Dropdown("Graphics", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), new Vector2(400, 80), new[] { "Low", "Medium", "High" }, start);
        var raised = new List<int>();
        dropdown.OnValueChanged.AddListener(raised.Add);
        return (f, dropdown, raised);
    }

    [Theory]
    [InlineData(1, 2, 2, true)]
    [InlineData(1, 7, 2, true)]    // past the last entry: the last one
    [InlineData(1, -3, 0, true)]   // below the first: the first one
    [InlineData(1, 1, 1, false)]   // the same value again: no event
    [InlineData(2, 9, 2, false)]   // clamps onto the value it already has: no event
    [InlineData(0, -1, 0, false)]
    public void Setting_the_value_clamps_it_to_the_entries_and_raises_the_event_only_on_change(int start, int set, int expected, bool raises)
    {
        var (_, dropdown, raised) = Graphics(start);

        dropdown.Value = set;

        Assert.Equal(expected, dropdown.Value);
        Assert.Equal(raises ? new[] { expected } : Array.Empty<int>(), raised);
    }

    [Fact]
    public void Without_entries_the_value_stays_zero_and_nothing_is_raised()
    {
        var (_, dropdown, raised) = Graphics(0);
        dropdown.Options.Clear();

        dropdown.Value = 3;

        Assert.Equal(0, dropdown.Value);
        Assert.Empty(raised);
    }

    [Fact]
    public void Removing_entries_pulls_the_value_back_in_and_reports_it()
    {
        var (_, dropdown, raised) = Graphics(2);
        dropdown.Options.RemoveAt(2);

        dropdown.RefreshShownValue();

        Assert.Equal(1, dropdown.Value);
        Assert.Equal(new[] { 1 }, raised);
    }

    [Fact]
    public void Tapping_the_field_opens_the_list_and_tapping_an_entry_picks_it_and_closes_it()
    {
        var (f, dropdown, raised) = Graphics(1);

        f.Tap(300, 140);
        Assert.True(dropdown.IsOpen);
        // Entries are as tall as the field and start just below it: the third is at 100 + 80 + 4 + 2 × 80.
        f.Tap(300, 384);

        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal(new[] { 2 }, raised);
    }

    [Fact]
    public void Picking_the_entry_already_chosen_raises_nothing_and_a_tap_elsewhere_closes_without_reaching_below()
    {
        var (f, dropdown, raised) = Graphics(1);
        var below = f.Ui.Button("Below", f.Canvas, UiBuilder.TopLeft, new Vector2(900, 600), new Vector2(200, 100), "Below");
        var belowEvents = InterfaceFixture.Watch(below);

        f.Tap(300, 140);
        f.Tap(300, 304); // "Medium", the current value
        f.Tap(300, 140);
        f.Tap(1000, 650); // outside the list: closes it, and the button under the finger stays untouched

        Assert.False(dropdown.IsOpen);
        Assert.Empty(raised);
        Assert.Empty(belowEvents);
    }
}
