namespace FiveMornings.Game.Sound.Synth;

/// <summary>How to make one named clip, how long it may be at most, and whether it is meant to loop.</summary>
public sealed record SoundRecipe(string Name, float MaxSeconds, bool Loops, Func<SoundBuffer> Build);
