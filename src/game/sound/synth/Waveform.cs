/*
 * Names the wave shapes an Oscillator can be built with.
 */
namespace FiveMornings.Game.Sound.Synth;

public enum Waveform { Sine, Triangle, Saw, Square }
