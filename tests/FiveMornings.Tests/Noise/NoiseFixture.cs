using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;
using FiveMornings.Tests.Enemy;

namespace FiveMornings.Tests.Noise;

/// <summary>
/// Her small house with a marker template, vases made the way the house makes them, and a player who
/// shoves what he walks into.
/// </summary>
internal sealed class NoiseFixture
{
    public readonly EnemyFixture Enemy;
    public readonly NoiseWiring Wiring;
    public readonly SceneObject Template;

    public NoiseFixture(int difficulty = 0, bool enemyOn = true)
    {
        Enemy = new EnemyFixture(difficulty, enemyOn: enemyOn);
        Template = World.CreateObject(SceneNames.NoiseMarkerTemplate, Vector3.Zero);
        Template.Tag = SceneNames.Tags.NoiseObject;
        Template.SetActive(false);
        Wiring = new NoiseWiring(World, World.Find(SceneNames.Morvah), Template.Transform);
        Enemy.Player.AddComponent<pushRigidbody>();
    }

    public World World => Enemy.World;
    public EnemyAIMorvah Her => Enemy.Enemy;

    /// <summary>A vase with its falling-object sensor, as in the house.</summary>
    public (SceneObject Vase, objectFallFloor Source) Vase(string name, Vector3 at)
    {
        var b = new HouseBuilder(World);
        var vase = NoiseProps.Vase(b, name, Metres.FromWorld(at), HouseMaterials.Porcelain);
        var source = Wiring.Sensor(vase, new Vector3(0f, 0.15f, 0f), new Vector3(0.22f, 0.34f, 0.22f), 0.8f,
            new objectFallFloor { ParentObject = vase, ObjectLjud = SoundLibrary.Shared.Get(FallingObjectSounds.ChinaBreak) });
        return (vase, source);
    }

    public int Started(string clip) => World.Audio.NullDevice!.Started.Count(s => s.ClipName == clip);

    public IReadOnlyList<SceneObject> Markers(string name) =>
        World.FindAllNamedIncludingInactive(name).Where(m => !m.IsDestroyed).ToList();

    /// <summary>Walks the player's capsule along a direction for a while, as the controller would, shoving what it meets.</summary>
    public void Walk(Vector3 direction, float speed, double seconds)
    {
        var capsule = Enemy.Player.GetComponent<CharacterController>()!;
        var steps = (int)Math.Round(seconds / Enemy.Sim.FrameSeconds);
        for (var i = 0; i < steps; i++)
        {
            capsule.Move(Vector3.Normalize(direction) * speed * (float)Enemy.Sim.FrameSeconds);
            Enemy.Sim.Frame();
        }
    }
}
