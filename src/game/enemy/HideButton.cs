using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// An on-screen button beside a hiding place: the first press takes the player's body away and shows the
/// hiding place's own view, the second puts him back beside it. She only cares if she saw him hide.
/// </summary>
public abstract class HideButton : Component
{
    public SceneObject? player, morvah;
    public SceneObject? underBedCam, playerPosition;
    public bool PlayerHiding;
    public SceneObject? joystick, crouchButton, soundHolder;
    public SceneObject? dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder;
    public SceneObject? spraySoundholder, sprayButton, sprayParticle, pickupButton, openDoorButton, mittenRing;
    public string? hideTexture, UnhideTexture;
    public UiImage? button;
    public UiButton? btn1;

    /// <summary>The view shown while hidden.</summary>
    protected abstract SceneObject? HidingView { get; }

    /// <summary>The view's local angles while hidden.</summary>
    protected abstract Vector3 ViewAngles { get; }

    /// <summary>The player's local yaw when he comes out.</summary>
    protected abstract float LeaveYaw { get; }

    /// <summary>Her two flags for this place: the kind of hiding place and which one.</summary>
    protected abstract void SetHidingFlags(EnemyAIMorvah enemy, bool hidden);

    protected abstract void PlayHideSound(soundEffects sounds);
    protected abstract void PlayLeaveSound(soundEffects sounds);

    protected virtual void OnHidden() { }
    protected virtual void OnLeft() { }

    private EnemyAIMorvah? Enemy => morvah?.GetComponent<EnemyAIMorvah>();

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick()
    {
        var sounds = soundHolder?.GetComponent<soundEffects>();
        // Once she has hold of him he cannot slip away: hidden now, he would never see the capture end his day.
        if (!PlayerHiding && Enemy is { playerGetCaught: true }) return;
        if (!PlayerHiding)
        {
            player?.SetActive(false);
            PlayerHiding = true;
            HidingView?.SetActive(true);
            if (underBedCam != null) underBedCam.Transform.LocalEulerAngles = ViewAngles;
            if (Enemy is { } enemy)
            {
                SetHidingFlags(enemy, true);
                enemy.playerNearMorvah = false;
            }
            PlayerControlLock.HideControls(joystick, crouchButton, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder,
                dropButtonHolder, pickupButton, openDoorButton, mittenRing);
            OnHidden();
            if (sounds != null) PlayHideSound(sounds);
        }
        else
        {
            HidingView?.SetActive(false);
            if (player != null && playerPosition != null)
            {
                player.Transform.Position = playerPosition.Transform.Position;
                player.SetActive(true);
                player.Transform.LocalEulerAngles = new Vector3(0f, LeaveYaw, 0f);
            }
            PlayerHiding = false;
            if (Enemy is { } enemy) SetHidingFlags(enemy, false);
            PlayerControlLock.ShowControls(joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder);
            PlayerControlLock.HideControls(spraySoundholder, sprayParticle);
            OnLeft();
            if (sounds != null) PlayLeaveSound(sounds);
        }
        if (button != null) button.Sprite = PlayerHiding ? UnhideTexture : hideTexture;
        // The caption says the same as the picture does.
        if (btn1?.GetComponentInChildren<UiText>() is { } caption) caption.Text = PlayerHiding ? LeaveCaption : EnterCaption;
    }

    /// <summary>What the button says outside the place and inside it.</summary>
    protected virtual string EnterCaption => HideCaption;
    protected virtual string LeaveCaption => ComeOutCaption;

    public const string HideCaption = "Hide";
    public const string ComeOutCaption = "Come out";
}
