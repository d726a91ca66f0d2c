/*
 * Sorts whatever enters the trigger by its tag: the player gets the hurt clip, the
 * playerInBeartrap call and a spawned noise, and all three recognised tags end in Startled, which
 * cuts the rat's wait short.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The standing rat's teeth: a bite hurts him and is heard; an arrow or her foot only sends it off.</summary>
public class ratBite : Component
{
    public const string HurtClip = "playerHurt";

    public SceneObject? playerAnim;
    public SceneObject? noiseobject;
    public Transform? noiseDropPoint;
    public SceneObject? gameController;
    public ratController? ratController;
    public AudioClip? ratNoise, ratNoise2;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == SceneNames.Tags.Player)
        {
            playerAnim?.GetComponent<Animation>()?.Play(HurtClip);
            gameController?.GetComponent<playerInBeartrap>()?.playerStuck();
            // With either reference missing, the bite still hurts and startles, only without the
            // noise object.
            if (noiseobject != null && noiseDropPoint != null)
                World.Instantiate(noiseobject, noiseDropPoint.Position, noiseDropPoint.Rotation).SetActive(true);
            Startled(ratNoise);
        }
        else if (tag is shootSpiderButton.ArrowTag or SceneNames.Tags.Morvah) Startled(ratNoise2);
    }

    private void Startled(AudioClip? squeak)
    {
        // 100 is far past the default 2-second waitingTimer, so a waiting rat runs on its next
        // Update; otherwise the value stays and ends the next wait on its first frame.
        if (ratController != null) ratController.Waittimer = 100f;
        if (squeak != null) source?.PlayOneShot(squeak);
    }
}
