namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// The traps of the house: a trap landing on the boards, a leg struggling in the jaws and the jaws prised
/// open, the freeze trap's hiss, the gas can's blast and the guillotine's blade.
/// </summary>
public static class TrapSounds
{
    public const string TrapLands = "trap_lands";
    public const string Struggle = "trap_struggle";
    public const string Release = "trap_release";
    public const string ReleaseOrganic = "trap_release_organic";
    public const string FreezeHiss = "freeze_hiss";
    public const string Blast = "blast";
    public const string Blade = "guillotine_blade";
    public const string MelonSplit = "melon_split";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(TrapLands, 0.7f, false, () => Lands(SynthRandom.For(TrapLands)));
        yield return new SoundRecipe(Struggle, 1.6f, false, () => Rattle(SynthRandom.For(Struggle)));
        yield return new SoundRecipe(Release, 1.3f, false, () => PriedOpen(SynthRandom.For(Release), wet: false));
        yield return new SoundRecipe(ReleaseOrganic, 1.3f, false, () => PriedOpen(SynthRandom.For(ReleaseOrganic), wet: true));
        yield return new SoundRecipe(FreezeHiss, 3.6f, false, () => Hiss(SynthRandom.For(FreezeHiss)));
        yield return new SoundRecipe(Blast, 3.2f, false, () => Boom(SynthRandom.For(Blast)));
        yield return new SoundRecipe(Blade, 1.4f, false, () => Chop(SynthRandom.For(Blade)));
        yield return new SoundRecipe(MelonSplit, 0.8f, false, () => Split(SynthRandom.For(MelonSplit)));
    }

    // Iron dropped on boards: a dull knock, a clatter of the jaws settling.
    private static SoundBuffer Lands(SynthRandom random)
    {
        var sound = new SoundBuffer(0.65f);
        sound.Mix(Layers.Thump(180f, 90f, 0.02f, 0.04f, 0.2f), 0f, 0.9f);
        sound.Mix(Layers.Ring(0.35f, (640f, 0.3f, 0.06f), (1510f, 0.2f, 0.04f)), 0f, 0.5f);
        sound.Mix(Layers.NoiseBurst(random, 2400f, 2f, 0.0003f, 0.01f, 0.06f), 0.07f, 0.5f);
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.6f).TrimTail();
    }

    // A leg tugging at the chain: links jerked taut again and again, the jaws grinding on the bone.
    private static SoundBuffer Rattle(SynthRandom random)
    {
        var sound = new SoundBuffer(1.55f);
        var at = 0f;
        while (at < 1.3f)
        {
            for (var link = 0; link < 4; link++)
                sound.Mix(Layers.Ring(0.06f, (random.Range(2200f, 3800f), 0.25f, 0.012f)), at + link * random.Range(0.012f, 0.025f), 0.7f);
            sound.Mix(Layers.Thump(110f, 70f, 0.02f, 0.03f, 0.1f), at, 0.4f);
            at += random.Range(0.18f, 0.32f);
        }
        var grind = Layers.Friction(random, 1.2f, t => 90f + 40f * MathF.Sin(2f * MathF.PI * 3f * t),
            t => Envelope.Swell(t, 0f, 0.2f, 1.2f, 0.4f) * 0.5f, (900f, 5f), (1900f, 7f));
        sound.Mix(grind, 0.1f, 0.5f);
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.6f).TrimTail();
    }

    // The spring forced back, the jaws levered apart and let down; the living trap's flesh gives a wet tear.
    private static SoundBuffer PriedOpen(SynthRandom random, bool wet)
    {
        var sound = new SoundBuffer(1.25f);
        var spring = Layers.Friction(random, 0.7f, t => 140f + 260f * t, t => Envelope.Swell(t, 0f, 0.15f, 0.7f, 0.1f), (1200f, 6f), (2600f, 8f));
        sound.Mix(spring, 0f, 0.7f);
        sound.Mix(Layers.Ring(0.4f, (760f, 0.35f, 0.08f), (1290f, 0.25f, 0.05f)), 0.72f, 0.7f);
        sound.Mix(Layers.Thump(150f, 90f, 0.02f, 0.04f, 0.15f), 0.8f, 0.6f);
        if (wet)
        {
            var noise = new NoiseGenerator(random);
            var flesh = BiquadFilter.LowPass(900f);
            sound.Add(0.05f, 0.6f, t => flesh.Process(noise.White()) * Envelope.Swell(t, 0f, 0.05f, 0.6f, 0.3f)
                * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 17f * t)) * 0.9f);
        }
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.6f).TrimTail();
    }

    // Gas let out of a can all at once: a sharp hiss that thins out as the frost settles.
    private static SoundBuffer Hiss(SynthRandom random)
    {
        var sound = new SoundBuffer(3.5f);
        var noise = new NoiseGenerator(random);
        var jet = BiquadFilter.HighPass(2500f);
        var body = BiquadFilter.BandPass(5200f, 1.2f);
        sound.Add(0f, 3.4f, t => body.Process(jet.Process(noise.White())) * Envelope.Swell(t, 0f, 0.03f, 3.4f, 2.4f) * 1.4f);
        sound.Mix(Layers.NoiseBurst(random, 1800f, 1.5f, 0.0005f, 0.02f, 0.1f), 0f, 0.5f);
        return sound.Room(0.4f, 0.4f, 0.2f).Normalize(0.55f).TrimTail();
    }

    // The can going up: a crack, a deep boom rolling through the house and debris raining down after it.
    private static SoundBuffer Boom(SynthRandom random)
    {
        var sound = new SoundBuffer(3.1f);
        sound.Mix(Layers.NoiseBurst(random, 2500f, 0.7f, 0.0002f, 0.03f, 0.2f), 0f, 1f);
        sound.Mix(Layers.Thump(90f, 30f, 0.3f, 0.5f, 2f, 0.004f), 0f, 1f);
        var noise = new NoiseGenerator(random);
        var roll = BiquadFilter.LowPass(380f);
        sound.Add(0f, 2.6f, t => roll.Process(noise.Brown()) * Envelope.Hit(t, 0.01f, 0.7f) * 2.2f);
        var at = 0.35f;
        for (var i = 0; i < 9; i++)
        {
            sound.Mix(Layers.NoiseBurst(random, random.Range(1500f, 4000f), 3f, 0.0003f, 0.006f, 0.05f), at, random.Range(0.15f, 0.35f));
            at += random.Range(0.08f, 0.25f);
        }
        return sound.Room(0.8f, 0.3f, 0.35f).Normalize(0.9f).TrimTail();
    }

    // The blade let go: a rising swish down the posts and a chop into the block.
    private static SoundBuffer Chop(SynthRandom random)
    {
        var sound = new SoundBuffer(1.35f);
        var noise = new NoiseGenerator(random);
        var swish = BiquadFilter.BandPass(1200f, 2f);
        sound.Add(0f, 0.26f, t =>
        {
            swish.SetBandPass(1200f + 4000f * t / 0.26f, 2f);
            return swish.Process(noise.White()) * Envelope.Swell(t, 0f, 0.2f, 0.26f, 0.02f);
        });
        sound.Mix(Layers.Thump(130f, 60f, 0.03f, 0.06f, 0.35f), 0.25f, 1f);
        sound.Mix(Layers.NoiseBurst(random, 900f, 1.5f, 0.0003f, 0.02f, 0.1f), 0.25f, 0.8f);
        sound.Mix(Layers.Ring(0.8f, (1850f, 0.25f, 0.2f), (3120f, 0.15f, 0.12f)), 0.25f, 0.5f);
        return sound.Room(0.4f, 0.5f, 0.2f).Normalize(0.75f).TrimTail();
    }

    // A melon cleft in two: a wet crack and the halves rocking apart on the block.
    private static SoundBuffer Split(SynthRandom random)
    {
        var sound = new SoundBuffer(0.75f);
        sound.Mix(Layers.Thump(160f, 110f, 0.02f, 0.05f, 0.2f), 0f, 0.8f);
        var noise = new NoiseGenerator(random);
        var juice = BiquadFilter.LowPass(1400f);
        sound.Add(0f, 0.35f, t => juice.Process(noise.White()) * Envelope.Hit(t, 0.002f, 0.08f) * 1.2f);
        sound.Mix(Layers.Thump(120f, 90f, 0.02f, 0.03f, 0.1f), 0.22f, 0.35f);
        sound.Mix(Layers.Thump(125f, 95f, 0.02f, 0.03f, 0.1f), 0.31f, 0.3f);
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.6f).TrimTail();
    }
}
