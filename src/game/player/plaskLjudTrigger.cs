/*
 * Plays one splash when the player enters, then deactivates its own object a second later.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The first step into the water splashes, then the volume retires.</summary>
public class plaskLjudTrigger : Component
{
    public bool ljudSpelats;
    public AudioClip? plaskljud;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerTriggers.IsPlayer(other) || ljudSpelats) return;
        // Set before the routine starts, so entering again during that second neither splashes nor
        // starts a second routine.
        ljudSpelats = true;
        source?.PlayOneShot(plaskljud, 1f);
        StartRoutine(RetireSoon());
    }

    private IEnumerator RetireSoon()
    {
        // The source is by default on this same object, so switching it off at once could cut the
        // splash short.
        yield return new WaitSeconds(1f);
        SceneObject.SetActive(false);
    }
}
