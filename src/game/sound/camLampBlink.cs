/*
 * Blinks a lamp through a flag that feeds itself: Update takes startBlink and starts Blink, which
 * shows grey, then red, and raises startBlink again for the next round. Setting soundOff ends the
 * loop.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The camera's lamp: grey, then red with a beep, every second until silenced.</summary>
public class camLampBlink : Component
{
    public const float HalfCycle = 0.5f;

    public bool startBlink;
    public bool soundOff;
    public Material? red;
    public Material? grey;
    public AudioClip? pipljud;
    public AudioSource? source;
    public MeshRenderer? lamp;

    protected override void Awake()
    {
        source ??= GetComponent<AudioSource>();
        lamp ??= GetComponent<MeshRenderer>();
    }

    protected override void Update()
    {
        if (!startBlink) return;
        startBlink = false;
        StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        Show(grey);
        // Read after grey is shown, so a silenced lamp rests on grey; if soundOff is set during
        // the first half, red still shows once without a beep.
        if (soundOff) yield break;
        yield return new WaitSeconds(HalfCycle);
        Show(red);
        if (!soundOff) source?.PlayOneShot(pipljud);
        yield return new WaitSeconds(HalfCycle);
        startBlink = true;
    }

    private void Show(Material? material)
    {
        if (lamp != null && material != null) lamp.Material = material;
    }
}
