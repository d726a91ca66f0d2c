/*
 * Takes its behaviour from HidingVolume, adding a door reference and a closed flag.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Inside the prison cell.</summary>
public class closePrisonDoorSimple : HidingVolume
{
    public SceneObject? prisonDoor;
    public bool doorClosed;
}
