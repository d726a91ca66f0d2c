using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The crickets outside: silent for the first seconds of the scene, then rising to full.</summary>
public class fadecrickers : Component
{
    public const float Delay = 7f;

    public bool startFade;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Start() => StartRoutine(Wait());

    protected override void Update()
    {
        if (startFade && source != null) source.Volume += 0.2f * Time.DeltaTime;
    }

    private IEnumerator Wait()
    {
        yield return new WaitSeconds(Delay);
        startFade = true;
    }
}
