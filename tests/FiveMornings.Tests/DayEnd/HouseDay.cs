using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.DayEnd;

/// <summary>The real house played past its first morning, with handles on the day's end.</summary>
internal sealed class HouseDay
{
    /// <summary>Long enough for the first morning to hand the player his controls and wake her.</summary>
    public const double MorningSeconds = 23;

    public readonly HouseScenario Play;

    public HouseDay(MemorySettingsStore? settings = null, ulong seed = 3, bool wake = true)
    {
        Play = HouseScenario.Load(seed, settings);
        if (wake) Play.Run(MorningSeconds);
    }

    public World World => Play.World;
    public SceneObject One(string name) => Play.One(name);
    public SceneObject Player => Play.Player;
    public SceneObject Morvah => Play.Morvah;
    public EnemyAIMorvah Enemy => Play.Enemy;
    public SceneObject Controller => One(SceneNames.GameController);
    public endDay EndDay => Controller.GetComponent<endDay>()!;
    public startNewDay Day => Play.Day;
    public playerCaught Caught => Player.GetComponent<playerCaught>()!;
    public UiImage Black => One("BlackScreen").GetComponent<UiImage>()!;
    public Camera Eye => One(SceneNames.MainCamera).GetComponent<Camera>()!;
    public Vector3 PlayerStart => One(SceneNames.PlayerStartPos).Transform.Position;
    public Vector3 MorvahStart => One(SceneNames.MorvahStartPos).Transform.Position;

    /// <summary>The out spot beside bed 3 in room SR2, where its hide button shows.</summary>
    public static readonly Vector3 BesideBed3 = Plan.At(7.8f, 3.22f, 1.3f);

    /// <summary>Far corner of SR2: over five metres from the bed, in plain sight of it.</summary>
    public static readonly Vector3 Sr2Corner = Plan.At(4.0f, 3.2f, 5.5f);

    /// <summary>He stands beside bed 3 and she appears in the far corner of SR2; see <see cref="HideInFrontOfHer"/>.</summary>
    public bool HideInFrontOfHerUnderBed3() => HideInFrontOfHer(BesideBed3, Sr2Corner);

    /// <summary>
    /// He stands at a hiding place; she appears in sight of him; the moment her chase begins he presses the
    /// shown hide button. Returns false if she never started the chase or he did not vanish.
    /// </summary>
    public bool HideInFrontOfHer(Vector3 beside, Vector3 her)
    {
        Play.PlacePlayer(beside, 0f);
        Play.Frame();
        Play.PlaceMorvah(her, beside);
        if (Play.TimeUntil(() => Enemy.huntPlayer, 2) == null) return false;
        Play.Press(Key.H);
        return !Player.ActiveSelf;
    }
}
