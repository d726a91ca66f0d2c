/*
 * Casts a ray from doorRay each frame and lets what it hits decide whether the filling controls
 * show. On the filler, AtTheTank needs the gas can in the inventory, then adds to the bar while
 * playerHoldButton, set by pressFueltankButton, is true. A miss, the floor or an untagged object
 * goes to LookAway, while other tags leave the controls as they were. A full bar sets fuelOK, one
 * of the conditions checkTheCar needs before the engine starts.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Filling the tank: looking at the filler with the can in hand shows the fill button and the meter; holding the
/// button pours, ten seconds fill an empty tank, and what is poured stays poured when he lets go.
/// </summary>
public class fillingFuel : Component
{
    public int layerMask = 256;
    public SceneObject? gameController;
    public bool playerHoldButton;
    public SceneObject? fillFuelButton, fillFuelMeter;
    public UiImage? fillFuealBar;
    public SceneObject? doorRay;
    public bool playerTaken, noMoreFill;
    public SceneObject? pickUpButton;
    public SceneObject? tanklockAnim;
    public SceneObject? fillingGasSoundHolder;
    public bool tanklockAnimPlayed;

    public const float Reach = 4f;
    public const string TankTag = "fueltankPlace";

    /// <summary>
    /// The field holds the layer to skip: 256 is bit 8, so after the flip the ray hits every layer
    /// but 8. Flipping twice would undo it.
    /// </summary>
    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (noMoreFill) return;
        if (playerTaken)
        {
            PlayerControlLock.HideControls(fillFuelButton, fillFuelMeter, fillingGasSoundHolder);
            playerHoldButton = false;
            return;
        }
        if (doorRay == null) return;
        var ray = doorRay.Transform;
        if (!World.Physics.Raycast(ray.Position, ray.Forward, out var hit, Reach, layerMask))
        {
            LookAway();
            return;
        }
        var seen = hit.Collider.SceneObject;
        if (seen.CompareTag(TankTag)) AtTheTank(seen);
        else if (seen.CompareTag(SceneNames.Tags.Floor) || seen.CompareTag(SceneNames.Tags.Untagged)) LookAway();
    }

    private void AtTheTank(SceneObject tank)
    {
        // A missing controller or inventory counts as having no can, so gameController is not null
        // below this check.
        if (gameController?.GetComponent<InventoryController>() is not { havegascan: true })
        {
            pickUpButton?.SetActive(true);
            return;
        }
        PlayerControlLock.ShowControls(fillFuelMeter, fillFuelButton);
        if (!playerHoldButton)
        {
            fillingGasSoundHolder?.SetActive(false);
            return;
        }
        fillingGasSoundHolder?.SetActive(true);
        // Holding runs this every frame; the flag keeps the opening clip from being restarted each
        // time.
        if (!tanklockAnimPlayed)
        {
            tanklockAnimPlayed = true;
            tanklockAnim?.GetComponent<Animation>()?.Play("tanklockOpen");
        }
        if (fillFuealBar == null) return;
        // The bar itself stores the progress, so a pause loses nothing: from 0.4, six more seconds
        // fill it.
        fillFuealBar.FillAmount += 0.1f * Time.DeltaTime;
        if (fillFuealBar.FillAmount < 1f) return;
        if (gameController.GetComponent<checkTheCar>() is { } car) car.fuelOK = true;
        PlayerControlLock.HideControls(fillFuelMeter, fillFuelButton);
        // The ray must never find the filler again.
        World.Destroy(tank);
        tanklockAnim?.GetComponent<Animation>()?.Play("tanklockClose");
        fillingGasSoundHolder?.SetActive(false);
    }

    private void LookAway()
    {
        PlayerControlLock.HideControls(fillFuelButton, fillFuelMeter, fillingGasSoundHolder);
        playerHoldButton = false;
    }
}
