namespace FiveMornings.Game;

/// <summary>The trigger over the cell to a tile's left, as one faces the board (its <see cref="plattaflyttas.V"/> flag).</summary>
public class TriggerV : TileSideTrigger
{
    public plattaflyttas? plattaV;

    protected override plattaflyttas? Tile => plattaV;

    protected override ref bool Free(plattaflyttas tile) => ref tile.V;
}
