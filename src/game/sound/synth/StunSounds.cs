namespace FiveMornings.Game.Sound.Synth;

/// <summary>Putting her down and her coming back: the arrow striking, the spray, her fall, the frozen figure breaking, her return.</summary>
public static class StunSounds
{
    public const string ArrowStrike = "arrow_strike";
    public const string SprayHiss = "pepper_spray_hiss";
    public const string BodyFall = "morvah_body_fall";
    public const string IceShatter = "morvah_ice_shatter";
    public const string Return = "morvah_return";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(ArrowStrike, 0.8f, false, () => Strike(SynthRandom.For(ArrowStrike)));
        yield return new SoundRecipe(SprayHiss, 1.3f, false, () => Hiss(SynthRandom.For(SprayHiss)));
        yield return new SoundRecipe(BodyFall, 1.4f, false, () => Fall(SynthRandom.For(BodyFall)));
        yield return new SoundRecipe(IceShatter, 2.2f, false, () => Shatter(SynthRandom.For(IceShatter)));
        yield return new SoundRecipe(Return, 2.6f, false, () => Breath(SynthRandom.For(Return)));
    }

    // The dart's head driving into wood or cloth, and the shaft shivering after it.
    private static SoundBuffer Strike(SynthRandom random)
    {
        var sound = new SoundBuffer(0.7f);
        sound.Mix(Layers.NoiseBurst(random, 1800f, 1.5f, 0.0003f, 0.012f, 0.08f), 0f, 0.9f);
        sound.Mix(Layers.Thump(260f, 150f, 0.02f, 0.04f, 0.2f), 0f, 0.8f);
        var shiver = new Oscillator(Waveform.Triangle);
        sound.Add(0.01f, 0.5f, t => shiver.Next(95f + 8f * MathF.Sin(t * 60f)) * Envelope.Hit(t, 0.002f, 0.12f) * 0.35f);
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.7f).TrimTail();
    }

    // A can's hard hiss for the second the button holds, the nozzle spitting at the start.
    private static SoundBuffer Hiss(SynthRandom random)
    {
        var sound = new SoundBuffer(1.2f);
        var noise = new NoiseGenerator(random);
        var nozzle = BiquadFilter.HighPass(3500f);
        sound.Add(0f, 1.15f, t => nozzle.Process(noise.White()) * Envelope.Swell(t, 0f, 0.03f, 1.05f, 0.1f) * (0.8f + 0.2f * MathF.Sin(t * 90f)));
        sound.Mix(Layers.NoiseBurst(random, 2500f, 2f, 0.001f, 0.02f, 0.06f), 0f, 0.6f);
        return sound.Room(0.2f, 0.6f, 0.08f).Normalize(0.6f).TrimTail();
    }

    // A body folding onto boards: knees, then the weight of her, then an arm slapping down.
    private static SoundBuffer Fall(SynthRandom random)
    {
        var sound = new SoundBuffer(1.3f);
        sound.Mix(Layers.Thump(120f, 60f, 0.06f, 0.08f, 0.4f), 0f, 0.6f);
        sound.Mix(Layers.Thump(95f, 45f, 0.08f, 0.12f, 0.6f), 0.18f, 1f);
        sound.Mix(Layers.NoiseBurst(random, 500f, 0.8f, 0.002f, 0.07f, 0.3f), 0.18f, 0.7f);
        sound.Mix(Layers.NoiseBurst(random, 1100f, 1.2f, 0.001f, 0.03f, 0.12f), 0.42f, 0.5f);
        sound.Mix(Layers.Ring(0.4f, (180f, 0.2f, 0.08f), (310f, 0.12f, 0.05f)), 0.18f);
        return sound.Room(0.45f, 0.45f, 0.2f).Normalize(0.8f).TrimTail();
    }

    // Ice cracking through, then shards ringing as they scatter.
    private static SoundBuffer Shatter(SynthRandom random)
    {
        var sound = new SoundBuffer(2.1f);
        sound.Mix(Layers.NoiseBurst(random, 3000f, 0f, 0.0003f, 0.05f, 0.3f), 0f, 1f);
        sound.Mix(Layers.Thump(150f, 70f, 0.05f, 0.1f, 0.4f), 0f, 0.5f);
        for (var i = 0; i < 9; i++)
        {
            var at = 0.05f + random.Next() * 1.2f;
            var pitch = 2200f + random.Next() * 3000f;
            sound.Mix(Layers.Ring(0.3f, (pitch, 0.25f, 0.06f), (pitch * 1.52f, 0.12f, 0.04f)), at, 0.6f - i * 0.04f);
        }
        return sound.Room(0.5f, 0.3f, 0.25f).Normalize(0.75f).TrimTail();
    }

    // A long, rattling breath drawn in the dark where she stands up again.
    private static SoundBuffer Breath(SynthRandom random)
    {
        var sound = new SoundBuffer(2.5f);
        var noise = new NoiseGenerator(random);
        var throat = BiquadFilter.BandPass(700f, 2f);
        var rasp = new Oscillator(Waveform.Saw);
        sound.Add(0f, 2.2f, t =>
        {
            var swell = Envelope.Swell(t, 0f, 1.2f, 2.2f, 0.8f);
            var rattle = 0.6f + 0.4f * MathF.Sin(t * 2f * MathF.PI * 23f);
            return (throat.Process(noise.White()) * rattle + rasp.Next(70f + 20f * t) * 0.08f) * swell;
        });
        return sound.Room(0.6f, 0.4f, 0.3f).Normalize(0.6f).TrimTail();
    }
}
