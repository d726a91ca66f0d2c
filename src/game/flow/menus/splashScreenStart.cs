using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The launch scene: a sound, the maker's logo smeared for a blink and then clean, and on to the menu.</summary>
public class splashScreenStart : Component
{
    public AudioClip? sound2;
    public UiImage? yarvick;
    public string? yarvickVanlig;
    public string? yarvickUtsmetad;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        yield return new WaitSeconds(3.4f);
        source?.PlayOneShot(sound2);
        yield return new WaitSeconds(2f);
        if (yarvick != null) yarvick.Sprite = yarvickUtsmetad;
        yield return new WaitSeconds(0.05f);
        if (yarvick != null) yarvick.Sprite = yarvickVanlig;
        yield return new WaitSeconds(5f);
        World.LoadScene(GameScenes.Menu);
    }
}
