namespace FiveMornings.Game;

/// <summary>The side trigger up of a tile (its <see cref="plattaflyttas.Upp"/> flag).</summary>
public class TriggerU : TileSideTrigger
{
    public plattaflyttas? plattaU;

    protected override plattaflyttas? Tile => plattaU;

    protected override ref bool Free(plattaflyttas tile) => ref tile.Upp;
}
