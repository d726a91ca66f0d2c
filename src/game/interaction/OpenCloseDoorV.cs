/*
 * Each frame Update looks for a playing clip from the Ways table, flips the door's state, clears
 * its tag and starts Settle, which writes the resting tag a second later. Health is checked before
 * the clips, so a door at zero is smashed even in mid-swing. The smashed flag then stops both
 * Update and any Settle still waiting.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A door that swings both ways (H one way, V the other). It can be beaten down: at no health left it is
/// smashed, goes dead, lets its stop go and is gone ten seconds later.
/// </summary>
public class OpenCloseDoorV : Component
{
    private const float MoveSeconds = 1f, GoneAfterSeconds = 10f;

    public bool DoorOpen;
    public bool DoorMoving;
    public float doorHealth;
    public SceneObject? doorStop;
    public AudioClip? doorDeadLjud;

    private Engine.Animation? clips;
    private bool smashed;

    private static readonly (string Open, string OpenTag, string Close, string ClosedTag)[] Ways =
    [
        ("InnerDoorHOpen", "innerdoorHOpen", "InnerDoorHClose", "innerdoorHClosed"),
        ("InnerDoorVOpen", "innerdoorVOpen", "InnerDoorVClose", "innerdoorVClosed"),
    ];

    /// <summary>
    /// Index into Ways of the last opening; after InnerDoorVOpen it is 1, so only InnerDoorVClose
    /// can shut the door.
    /// </summary>
    private int way;

    protected override void Start()
    {
        clips = GetComponent<Engine.Animation>();
        // Replaces any health set before Start runs.
        doorHealth = 100f;
    }

    protected override void Update()
    {
        if (smashed) return;
        if (doorHealth <= 0f)
        {
            Smash();
            return;
        }
        if (clips == null) return;
        for (var i = 0; i < Ways.Length; i++)
        {
            if (!DoorOpen && clips.IsPlaying(Ways[i].Open))
            {
                way = i;
                DoorOpen = DoorMoving = true;
                SceneObject.Tag = "Untagged";
                StartRoutine(Settle(Ways[i].OpenTag));
                return;
            }
        }
        if (DoorOpen && clips.IsPlaying(Ways[way].Close))
        {
            DoorOpen = false;
            DoorMoving = true;
            SceneObject.Tag = "Untagged";
            StartRoutine(Settle(Ways[way].ClosedTag));
        }
    }

    private IEnumerator Settle(string tag)
    {
        yield return new WaitSeconds(MoveSeconds);
        // A move begun before the smash must not give the dead door a usable tag again.
        if (smashed) yield break;
        SceneObject.Tag = tag;
        DoorMoving = false;
    }

    private void Smash()
    {
        // Set first, so Smash runs only once although health stays at zero until the object is
        // destroyed.
        smashed = true;
        clips?.Play("InnerDoorVSmash");
        SceneObject.Tag = "Untagged";
        foreach (var collider in SceneObject.GetComponents<Collider>()) collider.Enabled = false;
        doorStop?.SetActive(false);
        World.Audio.PlayClipAtPoint(doorDeadLjud, Transform.Position);
        World.Destroy(SceneObject, GoneAfterSeconds);
    }
}
