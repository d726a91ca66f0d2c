namespace FiveMornings.Game;

/// <summary>The same for the object's second surface.</summary>
public class changeTextureNightmareSecond : changeTextureNightmare
{
    protected override int RendererIndex => 1;
}
