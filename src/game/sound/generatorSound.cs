using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The generator: the pull-start, then after two seconds the running loop its source holds.</summary>
public class generatorSound : Component
{
    public const float StartSeconds = 2f;

    public AudioClip? generatorStart;
    public AudioClip? generatorRun;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    public virtual void startGen()
    {
        source?.PlayOneShot(generatorStart);
        StartRoutine(RunAfterStart());
    }

    public virtual void runGen() => source?.Play();

    private IEnumerator RunAfterStart()
    {
        yield return new WaitSeconds(StartSeconds);
        runGen();
    }
}
