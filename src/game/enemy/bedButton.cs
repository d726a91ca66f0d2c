using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Under bed 1: the player lies under it and looks out along the floor.</summary>
public class bedButton : HideButton
{
    public SceneObject? underBed;

    protected override SceneObject? HidingView => underBed;
    protected override Vector3 ViewAngles => new(0f, -90f, 0f);
    protected override float LeaveYaw => 90f;

    protected override void SetHidingFlags(EnemyAIMorvah enemy, bool hidden) =>
        enemy.PlayerUnderBed(1, hidden);

    protected override void PlayHideSound(soundEffects sounds) => sounds.underBed();
    protected override void PlayLeaveSound(soundEffects sounds) => sounds.fromBed();
}
