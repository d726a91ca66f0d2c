using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The gas can that a shot sets off: it vanishes into its explosion.</summary>
public class explode : Component
{
    public SceneObject? explosion;
    public SceneObject? parent;

    public virtual void explodeNow()
    {
        explosion?.SetActive(true);
        foreach (var look in parent?.GetComponentsInChildren<MeshRenderer>() ?? []) look.Enabled = false;
    }
}
