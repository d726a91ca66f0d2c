/*
 * Maps each named event to a clip held in a public field and hands it to Play, which passes it
 * with this component to SoundPlay.AtObject. The methods keep no state, so calls need no order,
 * and they return nothing to say whether a sound was heard. The nightmare capture is the one event
 * that uses two clips.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The house's sound bank: each operation plays one clip once where the bank stands.</summary>
public class soundEffects : Component
{
    /// <summary>
    /// Nothing in this class fills these fields, so they must be set from outside before the
    /// matching call.
    /// </summary>
    public AudioClip? PCaught, PCaughtNightmare, exitDoorOpen, playerHit, hukaSig, stand, bedNer, bedUpp, manakin;
    public AudioClip? crossbowShoot, crossbowLoad, inCoffin, OutCoffin, landSound, landBRSound, fallFloor, placeTavelbit;
    public AudioClip? gunShot, inCar, outCar, shotgunLoad, shotgunEmpty, pickUpLoaded, remoteSound;

    public virtual void playerCaught() => Play(PCaught);
    /// <summary>
    /// Starts the ordinary capture clip and the nightmare clip together, so changing PCaught also
    /// alters this event.
    /// </summary>
    public virtual void playerCaughtNightmare() { Play(PCaught); Play(PCaughtNightmare); }
    public virtual void openExitDoor() => Play(exitDoorOpen);
    public virtual void playerGetHit() => Play(playerHit);
    public virtual void hukarSig() => Play(hukaSig);
    public virtual void standUp() => Play(stand);
    public virtual void underBed() => Play(bedNer);
    public virtual void fromBed() => Play(bedUpp);
    public virtual void manakinLook() => Play(manakin);
    public virtual void CrossbowShoot() => Play(crossbowShoot);
    public virtual void CrossbowLoad() => Play(crossbowLoad);
    public virtual void CoffinIn() => Play(inCoffin);
    public virtual void CoffinUt() => Play(OutCoffin);
    public virtual void playerLandSound() => Play(landSound);
    /// <summary>
    /// Has its own clip, so this landing can change without touching playerLandSound.
    /// </summary>
    public virtual void playerLandBRSound() => Play(landBRSound);
    public virtual void playerFallFloor() => Play(fallFloor);
    public virtual void tavelbitPlace() => Play(placeTavelbit);
    public virtual void GunShoot() => Play(gunShot);
    public virtual void CarIn() => Play(inCar);
    public virtual void CarOut() => Play(outCar);
    public virtual void loadShotgun() => Play(shotgunLoad);
    public virtual void emptyShotgun() => Play(shotgunEmpty);
    public virtual void loadedPickup() => Play(pickUpLoaded);
    public virtual void clickRemote() => Play(remoteSound);

    /// <summary>Fire and forget at the bank's place, at full volume.</summary>
    protected void Play(AudioClip? clip) => SoundPlay.AtObject(this, clip);
}
