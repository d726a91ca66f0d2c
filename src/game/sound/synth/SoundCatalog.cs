/*
 * Chains the recipe lists of the sound families into one sequence, which SoundLibrary.Shared reads
 * once to index them by name; audio is synthesised only later, when a recipe's Build runs.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>Every clip the game synthesises; a new family of sounds adds its recipes here.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Names must be unique across families, or the SoundLibrary constructor throws
    /// ArgumentException; the order here becomes that of SoundLibrary.Names.
    /// </summary>
    public static IEnumerable<SoundRecipe> All() =>
        FootstepSounds.Recipes()
            .Concat(HouseSounds.Recipes())
            .Concat(SignalSounds.Recipes())
            .Concat(AmbientSounds.Recipes())
            .Concat(CaptureSounds.Recipes())
            .Concat(BodySounds.Recipes())
            .Concat(WeaponSounds.Recipes())
            .Concat(MechanismSounds.Recipes())
            .Concat(TrapSounds.Recipes())
            .Concat(OutdoorSounds.Recipes())
            .Concat(CreatureSounds.Recipes())
            .Concat(AnimalSounds.Recipes())
            .Concat(MusicLoops.Recipes())
            .Concat(VoiceSounds.Recipes())
            .Concat(FallingObjectSounds.Recipes())
            .Concat(HandSounds.Recipes())
            .Concat(PuzzleSounds.Recipes())
            .Concat(StunSounds.Recipes());
}
