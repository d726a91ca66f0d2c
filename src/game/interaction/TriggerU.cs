namespace FiveMornings.Game;

/// <summary>The trigger over the cell above a tile (its <see cref="plattaflyttas.Upp"/> flag).</summary>
public class TriggerU : TileSideTrigger
{
    public plattaflyttas? plattaU;

    protected override plattaflyttas? Tile => plattaU;

    protected override ref bool Free(plattaflyttas tile) => ref tile.Upp;
}
