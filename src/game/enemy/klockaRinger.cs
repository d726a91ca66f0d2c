using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The bell itself: whoever sets <see cref="startKlock"/> has it ring once on the next frame.</summary>
public class klockaRinger : Component
{
    public AudioClip? klockLjud;
    public bool startKlock;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (!startKlock) return;
        startKlock = false;
        ringKlock();
    }

    public virtual void ringKlock()
    {
        if (klockLjud != null) source?.PlayOneShot(klockLjud);
    }
}
