using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The house scene "Scene": the house storey by storey, the garage, the grounds, then who lives in it.</summary>
public static class HouseScene
{
    public static void Build(World world)
    {
        var layout = Create(world);
        HouseDayRig.Build(world);
        HouseNoiseRig.Build(world);
        HouseInventoryRig.Build(world);
        HouseDoorRig.Build(world, layout);
        HouseCaptureRig.Build(world);
        HouseAmbienceRig.Build(world);
        HouseItemPlacement.Build(world);
        HouseDropNoises.Build(world);
        HousePickUpRig.Build(world);
        HouseButtonHolders.Build(world);
    }

    /// <summary>Builds the house into the world and returns its plan (rooms and openables) for the map and the tests.</summary>
    public static HouseLayout Create(World world)
    {
        // Only floors, stairs and ground are walked on; the player and the old woman are not part of the mesh.
        world.Navigation.Settings = new NavMeshSettings
        {
            WalkableLayers = 1 << SceneNames.Layers.Walkable,
            IgnoredLayers = (1 << SceneNames.Layers.PlayerBody) | (1 << SceneNames.Layers.Enemy),
        };
        var b = new HouseBuilder(world);
        Cellar.Build(b);
        GroundFloor.Build(b);
        UpperFloor.Build(b);
        Attic.Build(b);
        Garage.Build(b);
        Grounds.Build(b);
        HouseActors.Build(b);
        PlacementSets.Build(b);
        HouseTargetObjects.Build(world);
        return b.Layout;
    }
}
