namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// A small Schroeder-style room: parallel damped comb filters into two all-passes. Room size sets how long
/// the tail rings, damping how quickly its highs die, wet how loud it is beside the dry sound.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] AllPassDelays = [556, 341];

    public static void Apply(float[] samples, float roomSize, float damping, float wet)
    {
        var feedback = 0.5f + Math.Clamp(roomSize, 0f, 1f) * 0.46f;
        damping = Math.Clamp(damping, 0f, 0.95f);
        var scale = SoundBuffer.Rate / 44100f;
        var wetSignal = new float[samples.Length];
        foreach (var delay in CombDelays)
        {
            var line = new float[Math.Max(1, (int)(delay * scale))];
            var index = 0;
            var store = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                var output = line[index];
                store = output * (1f - damping) + store * damping;
                line[index] = samples[i] + store * feedback;
                if (++index == line.Length) index = 0;
                wetSignal[i] += output;
            }
        }
        foreach (var delay in AllPassDelays)
        {
            var line = new float[Math.Max(1, (int)(delay * scale))];
            var index = 0;
            for (var i = 0; i < wetSignal.Length; i++)
            {
                var buffered = line[index];
                var input = wetSignal[i];
                wetSignal[i] = buffered - input;
                line[index] = input + buffered * 0.5f;
                if (++index == line.Length) index = 0;
            }
        }
        var gain = wet / CombDelays.Length;
        for (var i = 0; i < samples.Length; i++) samples[i] += wetSignal[i] * gain;
    }
}
