namespace FiveMornings.Game;

/// <summary>The trigger over the cell to a tile's right, as one faces the board (its <see cref="plattaflyttas.H"/> flag).</summary>
public class TriggerH : TileSideTrigger
{
    public plattaflyttas? plattaH;

    protected override plattaflyttas? Tile => plattaH;

    protected override ref bool Free(plattaflyttas tile) => ref tile.H;
}
