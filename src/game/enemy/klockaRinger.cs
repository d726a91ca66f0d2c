using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The bell itself: whoever sets <see cref="startKlock"/> has it ring and swing once, on the next frame.</summary>
public class klockaRinger : Component
{
    public const string SwingClip = "Klocka";

    public bool startKlock;
    public AudioClip? klockljud;

    private AudioSource? source;
    private Animation? swing;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        swing = GetComponent<Animation>();
    }

    protected override void Update()
    {
        if (!startKlock) return;
        startKlock = false;
        ringKlock();
    }

    public virtual void ringKlock()
    {
        if (klockljud != null) source?.PlayOneShot(klockljud);
        swing?.Play(SwingClip);
        soundCaptions.Tell(World, "The bell rings", Transform.Position);
    }
}
