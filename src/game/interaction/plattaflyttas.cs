using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// One tile of the sliding board. Its side triggers keep a flag per side, set while the cell on that side is
/// free; a tap slides it half a unit into the first free cell, trying up, H, down, V in that order.
/// </summary>
public class plattaflyttas : Component
{
    public const float Step = 0.5f;
    public const string TileTag = "platta";

    public bool Upp, H, Ner, V;
    public AudioClip? flyttaPlatta;

    /// <summary>Slides the tile into a free neighbouring cell, if it has one; true when it moved.</summary>
    public virtual bool MovePlatta()
    {
        Vector3? step = Upp ? new Vector3(0, 0, -Step) : H ? new Vector3(-Step, 0, 0) : Ner ? new Vector3(0, 0, Step) : V ? new Vector3(Step, 0, 0) : null;
        if (step is not { } by) return false;
        Transform.LocalPosition += by;
        if (flyttaPlatta != null) World.Audio.PlayClipAtPoint(flyttaPlatta, Transform.Position);
        return true;
    }
}
