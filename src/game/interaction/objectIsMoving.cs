using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A loose object lying in a drawer rides along with it: a drawer touching it becomes its parent.</summary>
public class objectIsMoving : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        var drawer = other.SceneObject;
        if (drawer.Name is SceneNames.BureauDrawer or SceneNames.Drawer)
            Transform.SetParent(drawer.Transform, keepWorldPlacement: true);
    }
}
