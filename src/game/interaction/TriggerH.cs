namespace FiveMornings.Game;

/// <summary>The side trigger right of a tile (its <see cref="plattaflyttas.H"/> flag).</summary>
public class TriggerH : TileSideTrigger
{
    public plattaflyttas? plattaH;

    protected override plattaflyttas? Tile => plattaH;

    protected override ref bool Free(plattaflyttas tile) => ref tile.H;
}
