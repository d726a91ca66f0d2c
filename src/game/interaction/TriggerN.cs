namespace FiveMornings.Game;

/// <summary>The trigger over the cell below a tile (its <see cref="plattaflyttas.Ner"/> flag).</summary>
public class TriggerN : TileSideTrigger
{
    public plattaflyttas? plattaN;

    protected override plattaflyttas? Tile => plattaN;

    protected override ref bool Free(plattaflyttas tile) => ref tile.Ner;
}
