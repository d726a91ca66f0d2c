using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The cell's camera watches the cell: the first time the player walks in, the door shuts and locks behind him,
/// the alarm lamp blinks, and every 15 s another noise calls her down to him. Once per scene.
/// </summary>
public class cameraSeeTrigger : Component
{
    public const float NoiseSeconds = 15f;

    public SceneObject? noiceObject1, noiceObject2, noiceObject3, noiceObject4;
    public bool camSee, camActivated, doorClosed;
    public SceneObject? Morvah, player, doorTrigger;
    public SceneObject? planka1, planka2, planka3;
    public SceneObject? cameraAlarm, galler, gallerColliders, prisonDoor;

    private EnemyAIMorvah? Enemy => Morvah?.GetComponent<EnemyAIMorvah>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Morvah))
        {
            Enemy?.PlayerOutOfCell();
            return;
        }
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player) || camSee) return;
        Enemy?.PlayerShutInCell();
        if (player?.GetComponentInChildren<PickUp>(includeInactive: true) is { } hand) hand.playerInPrison = true;
        doorTrigger?.SetActive(true);
        if (!camActivated)
        {
            camActivated = true;
            if (cameraAlarm?.GetComponent<camLampBlink>() is { } lamp) lamp.startBlink = true;
        }
        if (!doorClosed)
        {
            doorClosed = true;
            prisonDoor?.GetComponent<Engine.Animation>()?.Play("prisondoorClose");
            if (prisonDoor?.GetComponent<prisonDoorOpenClose>() is { } door) door.doorLocked = true;
        }
        HidePlank(SceneNames.AtticPlank1, planka1);
        HidePlank(SceneNames.AtticPlank2, planka2);
        HidePlank(SceneNames.AtticPlank3, planka3);
        camSee = true;
        if (noiceObject1 != null) StartRoutine(alarmNoises());
    }

    /// <summary>The four noises, fifteen seconds apart; the lamp's beep stops with the last.</summary>
    public virtual IEnumerator alarmNoises()
    {
        noiceObject1?.SetActive(true);
        yield return new WaitSeconds(NoiseSeconds);
        noiceObject2?.SetActive(true);
        yield return new WaitSeconds(NoiseSeconds);
        noiceObject3?.SetActive(true);
        yield return new WaitSeconds(NoiseSeconds);
        noiceObject4?.SetActive(true);
        if (cameraAlarm?.GetComponent<camLampBlink>() is { } lamp) lamp.soundOff = true;
    }

    private void HidePlank(string name, SceneObject? plank)
    {
        if (World.Find(name) != null) plank?.SetActive(false);
    }
}
