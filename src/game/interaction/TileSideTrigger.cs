using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A trigger over the cell beside a tile: the tile's flag for that side says whether the cell is free. It counts
/// what is in the cell rather than trusting the last message, since a tile that slides in and another that
/// slides out are told in the same step, the arrival first.
/// </summary>
public abstract class TileSideTrigger : Component
{
    private int inCell;

    /// <summary>The owning tile's flag for this side.</summary>
    protected abstract ref bool Free(plattaflyttas tile);

    protected abstract plattaflyttas? Tile { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsTile(other)) return;
        inCell++;
        if (Tile is { } tile) Free(tile) = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsTile(other)) return;
        inCell = Math.Max(0, inCell - 1);
        if (Tile is { } tile) Free(tile) = inCell == 0;
    }

    private bool IsTile(Collider other) => other.SceneObject.Tag == plattaflyttas.TileTag && other.SceneObject != Tile?.SceneObject;
}
