/*
 * Checks the shared text timer that a drop or a plank suggestion starts, and the two passes,
 * NoText and NoObjectText, that hide hints and item labels. Texts are switched on by hand and the
 * scenario clock is run to just before and just after three seconds. The player is not woken, as
 * the timer runs without him.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Inventory;

/// <summary>Hints and item labels stay three seconds after a drop or a plank suggestion, then go.</summary>
public class TextTimerTests
{
    [Fact]
    public void Three_seconds_after_a_drop_the_hints_labels_ring_and_take_button_are_hidden()
    {
        var house = new InventoryHouse();
        var inv = house.Inventory;
        SceneObject[] shown = [inv.NeedhammerText!, inv.MaybeUsePlanksText!, inv.hammerText!, inv.freezeTrapText!, inv.emptyBowlText!, inv.pickUpButton!, inv.mittenRing!];
        foreach (var o in shown) o.SetActive(true);

        // The hand is empty here, so the drop does no more than start the timer.
        inv.CheckInventory();
        house.Play.Run(2.9);
        Assert.All(shown, o => Assert.True(o.ActiveSelf, o.Name + " still shows before three seconds"));
        Assert.True(inv.textTimerOnOff);

        // 2.9 and 0.2 seconds make 3.1, just over the limit.
        house.Play.Run(0.2);
        Assert.All(shown, o => Assert.False(o.ActiveSelf, o.Name + " is hidden after three seconds"));
        Assert.False(inv.textTimerOnOff);
        Assert.Equal(0f, inv.textTimer);
    }

    [Fact]
    public void The_hint_pass_leaves_the_labels_and_the_label_pass_leaves_the_hints()
    {
        var house = new InventoryHouse();
        var inv = house.Inventory;
        var hints = inv.HintTexts().Select(h => h!).ToList();
        var labels = inv.ItemLabels().Select(l => l!).ToList();
        foreach (var o in hints.Concat(labels)) o.SetActive(true);

        inv.NoText();
        Assert.All(hints, h => Assert.False(h.ActiveSelf, h.Name));
        Assert.All(labels, l => Assert.True(l.ActiveSelf, l.Name));

        // Hidden by the first pass, so they are shown again to prove that the second pass leaves
        // them alone.
        foreach (var h in hints) h.SetActive(true);
        inv.NoObjectText();
        Assert.All(labels, l => Assert.False(l.ActiveSelf, l.Name));
        Assert.All(hints, h => Assert.True(h.ActiveSelf, h.Name));
    }

    [Fact]
    public void The_plank_suggestion_restarts_the_timer_and_fades_with_it()
    {
        var house = new InventoryHouse();
        var inv = house.Inventory;
        inv.CheckInventory();
        house.Play.Run(2);
        inv.PlanktextTimer();
        Assert.True(inv.MaybeUsePlanksText!.ActiveSelf);
        // Four seconds after the drop but two after the suggestion: had the drop's timer run on,
        // the text would have gone at three. The last step reaches 3.1 seconds after the
        // suggestion.
        house.Play.Run(2);
        Assert.True(inv.MaybeUsePlanksText.ActiveSelf, "the suggestion gets its own three seconds");
        house.Play.Run(1.1);
        Assert.False(inv.MaybeUsePlanksText.ActiveSelf);
    }
}
