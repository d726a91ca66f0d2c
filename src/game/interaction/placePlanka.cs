using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The trigger over the hole in the attic floor: with a plank in hand it shows the ghost plank and the place
/// button; the first visit without one, once the hole is open and a loose plank lies about, suggests a plank.
/// </summary>
public class placePlanka : Component
{
    public SceneObject? gameController;
    public SceneObject? highlightPlanka;
    public bool holeOpen;
    public bool startText;
    public SceneObject? PlaceButton;
    public SceneObject? text;

    private InventoryController? Inventory => gameController?.GetComponent<InventoryController>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player) || Inventory is not { } inventory) return;
        ShowPlacing(inventory);
        if (inventory.haveplanka || startText) return;
        if (World.FindWithTag(SceneNames.Tags.PlankWalk) != null && holeOpen)
        {
            startText = true;
            inventory.PlanktextTimer();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player) && Inventory is { } inventory) ShowPlacing(inventory);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        highlightPlanka?.SetActive(false);
        if (Inventory is { } inventory) inventory.plankaHighlighted = false;
        PlaceButton?.SetActive(false);
    }

    private void ShowPlacing(InventoryController inventory)
    {
        var withPlank = inventory.haveplanka;
        highlightPlanka?.SetActive(withPlank);
        inventory.plankaHighlighted = withPlank;
        if (withPlank) PlaceButton?.SetActive(true);
    }
}
