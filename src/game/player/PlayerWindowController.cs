using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Climbing out through the window and back in, seen through a camera that makes the climb.</summary>
public class PlayerWindowController : Component
{
    public SceneObject? player;
    public SceneObject? morvah;
    public SceneObject? window;
    public SceneObject? camIndoor;
    public SceneObject? camOutdoor;
    public Transform? PlayerOutPos;
    public Transform? PlayerInPos;
    public SceneObject? crouchButton;
    public SceneObject? holeCollider;
    public SceneObject? SoundOut;
    public SceneObject? SoundIn;

    public virtual void jumpOut() =>
        StartRoutine(Climb(camIndoor, "CamInToOut", fadeDown: SoundOut, fadeUp: SoundIn, 2.1f, PlayerOutPos));

    public virtual void jumpIn() =>
        StartRoutine(Climb(camOutdoor, "CamOutToIn", fadeDown: SoundIn, fadeUp: SoundOut, 1.75f, PlayerInPos));

    private IEnumerator Climb(SceneObject? climbCamera, string cameraClip, SceneObject? fadeDown, SceneObject? fadeUp,
        float seconds, Transform? landing)
    {
        // Gone through the window, he is out of her sight; with his body switched off her eyes would never say so.
        morvah?.GetComponent<EnemyAIMorvah>()?.LostSightOfPlayer();
        player?.SetActive(false);
        climbCamera?.SetActive(true);
        holeCollider?.SetActive(true);
        window?.GetComponent<Animation>()?.Play("WindowOpenClose");
        climbCamera?.GetComponent<Animation>()?.Play(cameraClip);
        PlayerTriggers.CrossFade(fadeDown, fadeUp);
        yield return new WaitSeconds(seconds);

        if (player != null && landing != null)
        {
            player.Transform.Position = landing.Position;
            // He lands facing away from the window: each landing place faces that way.
            player.Transform.Rotation = landing.Rotation;
        }
        player?.SetActive(true);
        climbCamera?.SetActive(false);
        crouchButton?.SetActive(true);
        holeCollider?.SetActive(false);
    }
}
