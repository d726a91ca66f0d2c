namespace FiveMornings.Game;

/// <summary>The side trigger left of a tile (its <see cref="plattaflyttas.V"/> flag).</summary>
public class TriggerV : TileSideTrigger
{
    public plattaflyttas? plattaV;

    protected override plattaflyttas? Tile => plattaV;

    protected override ref bool Free(plattaflyttas tile) => ref tile.V;
}
