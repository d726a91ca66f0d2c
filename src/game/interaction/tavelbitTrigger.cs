using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The painting's frame: standing at it with a picture piece in hand puts the piece in its place, one per
/// physics step, without a button, and tells the day start which piece is in.
/// </summary>
public class tavelbitTrigger : Component
{
    public SceneObject? gameController;
    public SceneObject? tb1Ram, tb2Ram, tb3Ram, tb4Ram;
    public SceneObject? tb1Hand, tb2Hand, tb3Hand, tb4Hand;
    public SceneObject? dropObjectButton, mittenRing, soundHolder;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag == NoiseSource.PlayerTag) placePiece();
    }

    /// <summary>The first piece held, in the order one to four, goes into the frame.</summary>
    public virtual void placePiece()
    {
        if (gameController?.GetComponent<InventoryController>() is not { } inventory) return;
        var piece = inventory.havetb1 ? 1 : inventory.havetb2 ? 2 : inventory.havetb3 ? 3 : inventory.havetb4 ? 4 : 0;
        if (piece == 0) return;
        var day = gameController.GetComponent<startNewDay>();
        switch (piece)
        {
            case 1: inventory.havetb1 = false; if (day != null) day.tavelbit1 = true; break;
            case 2: inventory.havetb2 = false; if (day != null) day.tavelbit2 = true; break;
            case 3: inventory.havetb3 = false; if (day != null) day.tavelbit3 = true; break;
            default: inventory.havetb4 = false; if (day != null) day.tavelbit4 = true; break;
        }
        (piece switch { 1 => tb1Ram, 2 => tb2Ram, 3 => tb3Ram, _ => tb4Ram })?.SetActive(true);
        (piece switch { 1 => tb1Hand, 2 => tb2Hand, 3 => tb3Hand, _ => tb4Hand })?.SetActive(false);
        dropObjectButton?.SetActive(false);
        mittenRing?.SetActive(false);
        soundHolder?.GetComponent<soundEffects>()?.tavelbitPlace();
    }
}
