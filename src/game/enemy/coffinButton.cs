/*
 * Fills in HideButton's hooks for a coffin: view, hiding flags, sounds and lid. OnHidden and
 * OnLeft both turn the lid through SetLid, to lockRotXNer and lockRotXUpp.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The house coffin: the player lies in it and the lid comes down over him.</summary>
public class coffinButton : HideButton
{
    public SceneObject? inCoffin;
    public SceneObject? coffinLock;
    public float lockRotXNer, lockRotXUpp;

    protected override SceneObject? HidingView => inCoffin;
    protected override Vector3 ViewAngles => new(0f, -180f, 0f);
    protected override float LeaveYaw => 0f;

    /// <summary>
    /// The backyard coffin overrides just this, so changes to view, lid or sounds here reach it
    /// too.
    /// </summary>
    protected override void SetHidingFlags(EnemyAIMorvah enemy, bool hidden) =>
        enemy.PlayerInCoffin(backyard: false, hidden);

    protected override void OnHidden() => SetLid(lockRotXNer);
    protected override void OnLeft() => SetLid(lockRotXUpp);

    protected override void PlayHideSound(soundEffects sounds) => sounds.CoffinIn();
    protected override void PlayLeaveSound(soundEffects sounds) => sounds.CoffinUt();

    private void SetLid(float angle)
    {
        // Sets all three local angles, so a Y or Z turn given to the lid is lost.
        if (coffinLock != null) coffinLock.Transform.LocalEulerAngles = new Vector3(angle, 0f, 0f);
    }
}
