/*
 * Switches the player between two postures, each setting capsule height, speeds, head position,
 * sound and button sprite together. TaskOnClick picks the direction from the controller's
 * playerCrouch, the same flag crouchPrompt reads for its label, and both paths write it back.
 * Change one posture's steps and the other must still undo them.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The crouch button: toggles between standing and crouching, with the capsule, head and speeds.</summary>
public class playerCrawl : Component
{
    public SceneObject? player;
    public Transform? playerHead;
    public SceneObject? morvahParent;
    public SceneObject? morvah;
    public SceneObject? soundHolder;
    public bool PlayerHukarSig;
    public string standTexture = "Disc";
    public string crouchTexture = "SoftDisc";
    public UiImage? button;
    public UiButton? btn1;

    // The head sits 0.786 over the capsule's middle standing and 0.016 crouched; the body's origin is at its
    // feet, so the middle is half the capsule's height up.
    public static readonly Vector3 StandingHead = new(0f, PlayerControlLock.StandingHeight / 2 + 0.786f, 0f);
    /// <summary>
    /// Crouching lowers the head by half the difference in capsule height plus 0.77, the gap
    /// between the two offsets.
    /// </summary>
    public static readonly Vector3 CrouchedHead = new(0f, PlayerControlLock.CrouchedHeight / 2 + 0.016f, 0f);

    private FPSControllerNEW? Controller => player?.GetComponent<FPSControllerNEW>();
    private soundEffects? Sounds => soundHolder?.GetComponent<soundEffects>();

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick()
    {
        // The controller's flag decides, not PlayerHukarSig, so a crouch begun elsewhere still
        // ends with one press. With no controller the pattern fails and the press crouches.
        if (Controller is { playerCrouch: true }) standUp();
        else Crouch();
    }

    public virtual void standUp()
    {
        SetHeight(PlayerControlLock.StandingHeight);
        if (Controller is { } controller)
        {
            // These are the same three speeds seeBearTrap restores when a trap lets him go, so
            // keep the two in step.
            PlayerControlLock.SetSpeeds(controller, 5f, 4f, 5f);
            controller.playerCrouch = false;
        }
        if (playerHead != null) playerHead.LocalPosition = StandingHead;
        PlayerHukarSig = false;
        Sounds?.standUp();
        if (button != null) button.Sprite = standTexture;
    }

    private void Crouch()
    {
        SetHeight(PlayerControlLock.CrouchedHeight);
        if (Controller is { } controller)
        {
            PlayerControlLock.SetSpeeds(controller, 1f, 1f, 1f);
            controller.playerCrouch = true;
        }
        // The head is placed separately because SetHeight changes only the capsule; without this
        // the view would stay at standing height.
        if (playerHead != null) playerHead.LocalPosition = CrouchedHead;
        PlayerHukarSig = true;
        Sounds?.hukarSig();
        if (button != null) button.Sprite = crouchTexture;
    }

    private void SetHeight(float height)
    {
        if (player?.GetComponent<CharacterController>() is { } capsule) capsule.Height = height;
    }
}
