using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// How she is put out of action and comes back, on the built house: her doll templates, the messages that she
/// is gone, the close volume she keeps while blinded, her blind mark, the respawn on the game controller with her
/// four start points, and the car's front that can run her down.
/// </summary>
public static class HouseStunRig
{
    public const string CloseSensor = "MorvahCloseTrigger", CarFront = "CarFrontHit";
    /// <summary>A little wider than her near volume, so walking up to her blind reaches this first.</summary>
    public const float CloseSensorRadius = MorvahRig.NearRadius * 1.35f;

    private static readonly Color Bone = new(0.90f, 0.86f, 0.78f);

    /// <summary>The message for each difficulty, plain and after the gun.</summary>
    public static readonly (string Name, string Caption)[] Messages =
    [
        ("MorvahGoneNormalText", "She is down. She will be back before long."),
        ("MorvahGoneEasyText", "She is down. You have a good while."),
        ("MorvahGoneHardText", "She is down, but she is already stirring."),
        ("MorvahGoneExtremeText", "She is down. Run."),
        ("MorvahGoneNormalShotText", "The shot threw her down. She will be back."),
        ("MorvahGoneEasyShotText", "The shot threw her down. She will be gone a long while."),
        ("MorvahGoneHardShotText", "The shot threw her down. Not for long."),
        ("MorvahGoneExtremeShotText", "The shot threw her down. She will rise again soon."),
    ];

    public static void Build(HouseParts house, HouseCanvas canvas)
    {
        var world = house.World;
        var b = new HouseBuilder(world);
        var morvah = house.Morvah;
        var enemy = house.Enemy;
        var dolls = MorvahDolls.Build(b);
        (enemy.morvahRagdoll, enemy.morvahForceRagdoll, enemy.morvahFreezedoll) =
            (dolls.Ragdoll.Transform, dolls.ShotRagdoll.Transform, dolls.FrozenFigure.Transform);
        enemy.morvahDisaper = house.Require(MorvahFigure.Model);
        enemy.morvahLock = house.Require("MorvahBlindMark");

        var text = MessageTexts(world, canvas.Root);
        (enemy.morvahGoneNormalText1, enemy.morvahGoneEasyText1, enemy.morvahGoneHardText1, enemy.morvahGoneExtremeText1) = (text[0], text[1], text[2], text[3]);
        (enemy.morvahGoneNormalShotText, enemy.morvahGoneEasyShotText, enemy.morvahGoneHardShotText, enemy.morvahGoneExtremeShotText) = (text[4], text[5], text[6], text[7]);

        var sensor = world.CreateObject(CloseSensor, Vector3.Zero, morvah);
        sensor.Layer = SceneNames.Layers.Volumes;
        sensor.AddComponent(new SphereCollider { Radius = CloseSensorRadius, Center = Metres.ToWorld(new Vector3(0f, 1f, 0f)), IsTrigger = true });
        sensor.AddComponent(new MorvahCloseSensor { morvah = morvah, morvahEye = house.MorvahEyes });
        sensor.SetActive(false);
        enemy.morvahCloseTrigger = sensor;
        // A day's end puts away her blind mark and her close volume with the rest.
        foreach (var end in world.FindComponents<endDay>(includeInactive: true)) (end.MorvahEyeLock, end.MorvahBlindSensor) = (enemy.morvahLock, sensor);

        house.GameController.AddComponent(new morvahRestart
        {
            Morvah = morvah, MorvahBody = enemy.morvahDisaper, MorvahEyeLock = enemy.morvahLock,
            MorvahStartPos1 = house.Require(SceneNames.MorvahRespawn(1)).Transform, MorvahStartPos2 = house.Require(SceneNames.MorvahRespawn(2)).Transform,
            MorvahStartPos3 = house.Require(SceneNames.MorvahRespawn(3)).Transform, MorvahStartPos4 = house.Require(SceneNames.MorvahRespawn(4)).Transform,
            returnSound = SoundLibrary.Shared.Get(StunSounds.Return),
        });

        // Across the car's nose, a little ahead of the bumper.
        var car = house.Require(SceneNames.CarBumper).Transform.Parent!.SceneObject;
        b.Volume(CarFront, new Vector3(0f, 0.7f, 2.55f), new Vector3(1.9f, 1.2f, 0.7f), parent: car).AddComponent(new carHitMorvah { Morvah = morvah });
    }

    /// <summary>High on the screen, each hidden until a knock-out shows it for five seconds.</summary>
    private static SceneObject[] MessageTexts(World world, SceneObject canvas)
    {
        var ui = new UiBuilder(world);
        return Messages.Select(m =>
        {
            var message = ui.Text(m.Name, canvas, UiBuilder.TopCenter, new Vector2(0, 200), new Vector2(1500, 80), m.Caption, 48f,
                TextAlignment.MiddleCenter, FontStyle.Italic, Bone);
            message.GetComponent<UiText>()!.Enabled = false;
            message.AddComponent<MorvahGoneText>();
            return message;
        }).ToArray();
    }
}
