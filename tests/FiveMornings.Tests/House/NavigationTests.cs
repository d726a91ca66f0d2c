using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>The house loaded as the game loads it: its navigation mesh, with the doors standing open as the enemy finds them.</summary>
public sealed class OpenHouseFixture
{
    public OpenHouseFixture()
    {
        Simulation = new Simulation(GameScenes.CreateRegistry(), seed: 3).Load(GameScenes.House);
        // The walks below steer the body themselves: it stands up now and the player's own controls keep still.
        var player = World.FindAllNamedIncludingInactive(SceneNames.Player)[0];
        player.SetActive(true);
        foreach (var control in player.GetComponents<Component>().Where(c => c is FPSControllerNEW or CameraFollowExample)) control.Enabled = false;
        // Nor does she stand in the way.
        World.FindAllNamedIncludingInactive(SceneNames.Morvah)[0].SetActive(false);
        // The doors must stay open for the walks: the ones that shut themselves are held open.
        foreach (var script in World.FindComponents<OpenCloseDoorBase>(includeInactive: true)) script.Enabled = false;
        foreach (var info in Layout())
        {
            var door = World.FindAllNamedIncludingInactive(info.Name)[0];
            if (door.GetComponent<NavMeshObstacle>() == null || info.Kind.OpenClip == null || door.Name == SceneNames.PrisonDoor) continue;
            door.GetComponent<Engine.Animation>()!.Play(info.Kind.OpenClip);
        }
        Simulation.RunFor(1.5);
        // An open door carves its leaf out of the mesh, as its script does when it opens.
        foreach (var obstacle in World.FindComponents<NavMeshObstacle>(includeInactive: true)) obstacle.Carving = true;
        Simulation.Frame();
    }

    public Simulation Simulation { get; }
    public World World => Simulation.World;

    private static IEnumerable<OpenableInfo> Layout() => HouseScene.Create(new World()).Openables;
}

public sealed class NavigationTests(OpenHouseFixture house) : IClassFixture<OpenHouseFixture>
{
    private Vector3 At(string name) => house.World.FindAllNamedIncludingInactive(name)[0].Transform.Position;

    public static TheoryData<string> Waypoints()
    {
        var rows = new TheoryData<string>();
        for (var i = 1; i <= SceneNames.WaypointCount; i++) rows.Add(SceneNames.Waypoint(i));
        return rows;
    }

    [Fact]
    public void EveryWaypointIsReachableFromEveryOther()
    {
        var path = new NavMeshPath();
        var broken = new List<string>();
        for (var a = 1; a <= SceneNames.WaypointCount; a++)
            for (var b = 1; b <= SceneNames.WaypointCount; b++)
            {
                if (a == b) continue;
                var ok = house.World.Navigation.CalculatePath(At(SceneNames.Waypoint(a)), At(SceneNames.Waypoint(b)), path);
                if (!ok || path.Status != NavMeshPathStatus.Complete) broken.Add($"Nav{a}->Nav{b}");
            }
        Assert.Empty(broken);
    }

    [Fact]
    public void EveryFloorWiderThanTheOldWomanIsUnderTheMesh()
    {
        var settings = house.World.Navigation.Settings;
        string[] grounds = [SceneNames.Tags.Floor, SceneNames.Tags.Gravel, SceneNames.Tags.Water];
        var missing = new List<string>();
        foreach (var floor in house.World.Objects.Where(o => grounds.Contains(o.Tag) && o.GetComponent<BoxCollider>() is { IsTrigger: false }))
        {
            var (min, max) = WalkableGrid.Bounds(floor.GetComponent<BoxCollider>()!);
            // A plank over a hole is for the player alone: it is narrower than she is.
            if (max.X - min.X < 2 * settings.AgentRadius + 0.1f || max.Z - min.Z < 2 * settings.AgentRadius + 0.1f) continue;
            if (floor.Transform.Parent != null) continue; // stair steps: the flight's ramp carries the mesh
            if (MathF.Abs(floor.Transform.Up.Y) < 0.999f) continue; // the ramps themselves are met by the walk test
            var onMesh = false;
            var headroom = false;
            for (var x = min.X + 0.1f; x < max.X && !onMesh; x += 0.4f)
                for (var z = min.Z + 0.1f; z < max.Z && !onMesh; z += 0.4f)
                {
                    // Under the eaves of the roof nobody stands upright: such floor is floor, not a place to walk.
                    if (Levels.At(max.Y) == Level.Attic && Attic.RoofHeightAt(z) < settings.AgentHeight + 0.2f) continue;
                    headroom = true;
                    onMesh = house.World.Navigation.SamplePosition(new Vector3(x, max.Y, z), 0.15f, out var hit) && MathF.Abs(hit.Position.Y - max.Y) < 0.1f;
                }
            if (headroom && !onMesh) missing.Add($"{floor.Name} at {(min + max) / 2}");
        }
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Waypoints))]
    public void ACapsuleWalksTheMeshPathFromTheBedToTheWaypoint(string waypoint)
    {
        var world = house.World;
        var player = world.FindAllNamedIncludingInactive(SceneNames.Player)[0];
        var capsule = player.GetComponent<CharacterController>()!;
        var start = At(SceneNames.PlayerStartPos);
        var goal = At(waypoint);
        var path = new NavMeshPath();
        Assert.True(world.Navigation.CalculatePath(start, goal, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);

        player.Transform.Position = start;
        world.Physics.ColliderMoved(capsule);
        var walker = player.AddComponent(new PathWalker { Corners = path.Corners.ToArray() });
        try
        {
            var arrived = house.Simulation.RunUntil(() => walker.Done, maxSeconds: path.Length / PathWalker.Speed * 2.5 + 5);
            var end = player.Transform.Position;
            Assert.True(arrived, $"stuck at {end} (corner {walker.Next} of {walker.Corners.Length}) on the way to {waypoint} at {goal}");
            Assert.True(Vector2.Distance(new(end.X, end.Z), new(goal.X, goal.Z)) < 0.6f && MathF.Abs(end.Y - goal.Y) < 0.5f,
                $"ended at {end}, not at {waypoint} {goal}");
        }
        finally
        {
            world.Destroy(walker);
            house.Simulation.Frame();
        }
    }

    /// <summary>Walks the capsule from corner to corner at a steady pace, as a player holding the stick would.</summary>
    private sealed class PathWalker : Component
    {
        public const float Speed = 4f;
        private const float StuckSeconds = 3f;
        public Vector3[] Corners = [];
        public int Next = 1;
        public bool Done;
        private float stillFor;

        protected override void FixedUpdate()
        {
            if (Done) return;
            var capsule = SceneObject.GetComponent<CharacterController>()!;
            var here = Transform.Position;
            while (Next < Corners.Length && Flat(Corners[Next] - here).Length() < 0.25f) Next++;
            if (Next >= Corners.Length) { Done = true; return; }
            var direction = Vector3.Normalize(Flat(Corners[Next] - here));
            capsule.SimpleMove(direction * Speed);
            stillFor = capsule.Velocity.Length() < 0.2f ? stillFor + Time.DeltaTime : 0f;
            if (stillFor > StuckSeconds) Enabled = false;
        }

        private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
    }
}
