/*
 * Watches the player for as long as he stays in the trigger and moves held parts from the
 * InventoryController's flags to this component's own. OnTriggerStay hands each held part to
 * Deliver, which swaps the hand object for the table object and then tests whether the set is
 * complete.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The workbench: a shotgun part carried to it is laid on the table; once all three lie there they become the
/// whole gun with its shells, ready to be taken.
/// </summary>
public class DeliverShotgunParts : Component
{
    public SceneObject? gameController;
    public bool shotgunPart1, shotgunPart2, shotgunPart3;
    public SceneObject? shotgunPart1Table, shotgunPart2Table, shotgunPart3Table;
    public SceneObject? shotgunPart1Hand, shotgunPart2Hand, shotgunPart3Hand;
    public SceneObject? dropObjectButton;
    public SceneObject? Shotgun, moreAmmo;
    public AudioClip? placeObjectSound;
    public AudioSource? source;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player) || gameController?.GetComponent<InventoryController>() is not { } inventory) return;
        // Both flags go by reference: clearing the held one keeps the next physics step from
        // delivering the same part again.
        if (inventory.havegunDel1) Deliver(ref inventory.havegunDel1, ref shotgunPart1, shotgunPart1Table, shotgunPart1Hand);
        if (inventory.havegunDel2) Deliver(ref inventory.havegunDel2, ref shotgunPart2, shotgunPart2Table, shotgunPart2Hand);
        if (inventory.havegunDel3) Deliver(ref inventory.havegunDel3, ref shotgunPart3, shotgunPart3Table, shotgunPart3Hand);
    }

    private void Deliver(ref bool held, ref bool delivered, SceneObject? onTable, SceneObject? inHand)
    {
        onTable?.SetActive(true);
        inHand?.SetActive(false);
        dropObjectButton?.SetActive(false);
        held = false;
        delivered = true;
        if (placeObjectSound != null) source?.PlayOneShot(placeObjectSound);
        // The flag set just above counts here, so whichever part comes third completes the set;
        // with only 1 and 3 laid, it stops.
        if (!(shotgunPart1 && shotgunPart2 && shotgunPart3)) return;
        Shotgun?.SetActive(true);
        moreAmmo?.SetActive(true);
        // Hides the part just laid as well.
        foreach (var part in new[] { shotgunPart1Table, shotgunPart2Table, shotgunPart3Table }) part?.SetActive(false);
    }
}
