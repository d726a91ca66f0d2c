using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The ray from his eye that finds the trap holding him: while it is in view the release button shows, and
/// holding the button fills the bar; a full bar with the trap still in view prises it open and lets him go.
/// </summary>
public class seeBearTrap : Component
{
    public const float RayLength = 5f;
    /// <summary>Two seconds of holding fill the bar.</summary>
    public const float FillPerSecond = 0.5f;

    public int layerMask = ~(1 << SceneNames.Layers.PlayerBody);
    public UiImage? button;
    public UiImage? removeBar;
    public SceneObject? SeeRay;
    public bool destroyTrap;
    public bool playerTaken;
    public SceneObject? player;
    public SceneObject? joystick;
    public SceneObject? crawlButton;
    public SceneObject? allBedButtons;
    public AudioClip? removeBeartrapSound;
    public AudioClip? removeBeartrapOrganicSound;

    private removeBeartrap? Release => button?.GetComponent<removeBeartrap>();

    protected override void Update()
    {
        if (playerTaken || SeeRay == null) return;
        var ray = SeeRay.Transform;
        if (!World.Physics.Raycast(ray.Position, ray.Forward, out var hit, RayLength, layerMask) || hit.SceneObject.CompareTag(NoiseSource.FloorTag))
        {
            LostSight();
            return;
        }
        if (!hit.SceneObject.CompareTag(ArmedBearTraps.ArmedTag)) return;
        if (button != null) button.Enabled = true;
        if (Release is { } release) release.seeTrap = true;
        if (removeBar == null) return;
        if (destroyTrap) removeBar.FillAmount = MathF.Min(1f, removeBar.FillAmount + FillPerSecond * Time.DeltaTime);
        if (removeBar.FillAmount != 1f) return;
        removeBar.FillAmount = 0f;
        // Still looking at it when the bar is full: the jaws come off.
        if (World.Physics.Raycast(ray.Position, ray.Forward, out var still, RayLength, layerMask) && still.SceneObject == hit.SceneObject)
            Free(hit.SceneObject);
    }

    private void Free(SceneObject trap)
    {
        World.Destroy(trap);
        if (player?.GetComponent<FPSControllerNEW>() is { } controller) PlayerControlLock.SetSpeeds(controller, 5f, 4f, 5f);
        PlayerControlLock.ShowControls(joystick, crawlButton, allBedButtons);
        if (Release is { } release) release.seeTrap = false;
        if (player?.GetComponent<CharacterController>() is { } capsule) capsule.Height = PlayerControlLock.StandingHeight;
        if (button != null) button.Enabled = false;
        destroyTrap = false;
        var organic = World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) == 1;
        var clip = organic ? removeBeartrapOrganicSound : removeBeartrapSound;
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private void LostSight()
    {
        if (Release is { } release) release.seeTrap = false;
        if (button != null) button.Enabled = false;
        destroyTrap = false;
    }
}
