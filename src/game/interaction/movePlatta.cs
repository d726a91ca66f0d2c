/*
 * Turns a new touch into a ray from the live camera and asks the tile it hits to slide itself,
 * leaving the choice of direction to plattaflyttas.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The sliding board's touch: a finger put down on a tile, within reach, slides it.</summary>
public class movePlatta : Component
{
    public const float RayLength = 8.0f;

    protected override void Update()
    {
        foreach (var touch in World.Input.Touches)
        {
            // Only Began counts, so a finger that stays down moves a tile once, not once per
            // frame.
            if (touch.Phase != TouchPhase.Began || Camera.Live(World) is not { } camera) continue;
            var (origin, direction) = camera.ScreenPointToRay(touch.Position, World.Input.ScreenWidth, World.Input.ScreenHeight);
            if (!World.Physics.Raycast(origin, direction, out var hit, RayLength)) continue;
            var obj = hit.Collider.SceneObject;
            if (obj.Tag != plattaflyttas.TileTag) continue;
            obj.GetComponent<plattaflyttas>()?.MovePlatta();
            World.Log.Debug("Moving platta");
        }
    }
}
