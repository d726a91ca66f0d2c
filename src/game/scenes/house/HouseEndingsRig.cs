using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// How a game in the house ends: the game-over films on the game controller with their sets, the way back to the
/// menu, the car's ending (switched on by the car), and the films' blood over the view. The blood lies under the
/// black screen, the game-over words over it.
/// </summary>
public static class HouseEndingsRig
{
    private static readonly Color BloodRed = new(0.45f, 0.02f, 0.02f);
    private static readonly Color Bone = new(0.90f, 0.86f, 0.78f);

    public const string GameOverText = "gameOverText", TheEndCarEscape = "TheEndCarEscape";

    public static playerDead Build(HouseParts house, HouseCanvas canvas)
    {
        var world = house.World;
        SceneObject Named(string name) => house.Require(name);
        var b = new HouseBuilder(world);
        var controller = house.GameController;
        var black = canvas.BlackScreen;
        var ui = new UiBuilder(world);

        var bloodEnd = OverlayImage(ui, ui.Canvas("EndBloodCanvas", sortOrder: -1), "bloodscreenEnd", 0.85f);

        var cardCanvas = ui.Canvas("EndingsCanvas", sortOrder: 5);
        var card = ui.Text(GameOverText, cardCanvas, UiBuilder.Center, Vector2.Zero, new Vector2(1600, 260), "GAME OVER", 170f,
            TextAlignment.MiddleCenter, FontStyle.Bold, new Color(0.62f, 0.06f, 0.05f));
        card.SetActive(false);

        controller.AddComponent(new FetchAds { blackScreen = black.SceneObject, optionMenu = Named("optionMenu"), morvah = house.Morvah });

        var bedroom = EndingSets.BuildBedroom(b);
        var guillotine = EndingSets.BuildGuillotine(b);
        var car = EndingSets.BuildCar(b);
        var well = EndingSets.BuildWell(b);

        well.Set.AddComponent(new GameOverScene4
        {
            AdsController = controller, Morvah = well.Morvah, vindSound = well.Wind, blackScreenTexture = black,
            gameOverText = card, gameOverTexture = card.GetComponent<UiText>(), Beartrap = well.Trap, BeartrapNM = well.TrapNightmare,
            MorvahSound = SoundLibrary.Shared.Variants(VoiceSounds.Mutter)[0], smack = SoundLibrary.Shared.Get(CaptureSounds.Hit),
            playerLand = SoundLibrary.Shared.Get(BodySounds.Land),
        });

        var carEscape = CarEscape(world, ui, cardCanvas, controller, Named("MorvahHuntMusic"));
        // The car's run through the wall switches it on.
        if (Named("CarFrontSensor").GetComponent<carFrontSensor>() is { } front) front.theEnd = carEscape;

        return controller.AddComponent(new playerDead
        {
            blackScreenTexture = black, cam1 = bedroom.Cam1, cam2 = bedroom.Cam2,
            endScene2 = guillotine.Set, PlayerendScene3 = car.Set,
            player = house.Player, morvah = house.Morvah,
            morvahOverPlayer = bedroom.MorvahOverPlayer, morvahOverPlayerAnim = bedroom.MorvahOverPlayer,
            MorvahEndPos = Named(SceneNames.MorvahEndPos).Transform,
            // The door down to the cellar stairs.
            cellarDoor = Named("door5"),
            gameController = controller, bloodscreenEnd = bloodEnd, gameOverText = card, gameOverTexture = card.GetComponent<UiText>(),
            soundHolder = bedroom.Heartbeat, musicHolder = Named("Music"), musicHolderNM = Named("MusicNightmare"),
            BGnoiceHolder = Named("HouseAmbience"),
            carEngineSound = car.Engine, carEngineStart = car.EngineStart, carCrashSound = car.Crash, morvahLaughSound = car.Laugh,
            playerInBed = house.InBedView,
            giljoAnimHolder = guillotine.Blade, giljoSoundHolder = guillotine.Sound, morvahAnimHolder = guillotine.Morvah,
            morvahInCar = car.MorvahInCar, Motorhuv = Named(SceneNames.CarBonnet), Car = Named(Car.Name),
            carReverseSound = car.Reverse, carForwardSound = car.Forward, carSensors = Sensors(world, Named("CarFrontSensor"), Named("CarBackSensor")),
            carBumper = Named(SceneNames.CarBumper), CarStartPos = Named("CarStartPos").Transform, GameOverScene4 = well.Set,
        });
    }

    /// <summary>Both stops of the car's runs under one holder, so her drive in the film trips neither.</summary>
    private static SceneObject Sensors(World world, params SceneObject[] sensors)
    {
        var holder = world.CreateObject("CarSensors");
        foreach (var sensor in sensors) sensor.Transform.SetParent(holder.Transform, keepWorldPlacement: true);
        return holder;
    }

    /// <summary>The object the car switches on as it drives out; its words say how he got away.</summary>
    private static SceneObject CarEscape(World world, UiBuilder ui, SceneObject canvas, SceneObject controller, SceneObject huntMusic)
    {
        var text = ui.Text("theEndText", canvas, UiBuilder.Center, Vector2.Zero, new Vector2(1600, 300),
            "You drove away from the house.\nShe is still there, waiting for someone else.", 64f, TextAlignment.MiddleCenter, FontStyle.Italic, Bone);
        text.SetActive(false);
        var escape = world.CreateObject(TheEndCarEscape);
        escape.AddComponent(new theEndCarEscape { GameController = controller, theEndText = text, MorvahHuntMusicHolder = huntMusic });
        escape.SetActive(false);
        return escape;
    }

    /// <summary>A red shadow at the edges of the view, hidden until shown.</summary>
    private static SceneObject OverlayImage(UiBuilder ui, SceneObject canvas, string name, float alpha)
    {
        var holder = ui.Fill(name, canvas, BloodRed.WithAlpha(alpha), "Vignette");
        holder.SetActive(false);
        return holder;
    }
}
