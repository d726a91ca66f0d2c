namespace FiveMornings.Game;

/// <summary>Loose planks that clatter down: heard like a box, and walked through once they lie.</summary>
public class PlanksMakesSound : KartongMakeSound
{
}
