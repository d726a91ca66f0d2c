/*
 * Puts sound, player and day-cycle components on objects the house has already made, and hands
 * back in a Made record the ones later rigs need. Build is one pass whose order matters: the
 * canvas comes first because the player, the day script and the volumes take its controls, and the
 * sound holders and the player's parts come before startNewDay, which refers to them. The two
 * private methods then fill that script's title and item-place fields by name. The class keeps no
 * state of its own; what it sets up lives on the world's objects and render settings.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The house's day cycle, the player's body and controls, and the sound bank, put on the objects the house
/// builds: which component sits where and what each field holds.
/// </summary>
public static class HouseDayRig
{
    /// <summary>What the later rigs take from this one.</summary>
    public sealed record Made(HouseCanvas Canvas, startNewDay Day, SceneObject HouseAmbience, SceneObject NightAmbience,
        FPSControllerNEW Walk, CameraFollowExample Look, playerResetFloor ResetFloor);

    /// <summary>
    /// The player must already carry a CharacterController, since its capsule is used without a
    /// null check. The order of the steps follows what each one refers to, so a component moved up
    /// may lose something it needs.
    /// </summary>
    public static Made Build(HouseParts house)
    {
        var world = house.World;
        var canvas = HouseCanvas.Build(world);
        // Runs before the fog lines below, so the colour and distances written there stand even if
        // the night look sets the same fields.
        HouseNightLook.Apply(world.Rendering);
        // The fog option's night air: it closes in well before the shortened view ends.
        world.Rendering.FogColor = new Color(0.055f, 0.065f, 0.085f);
        // The start is given in metres and converted, while the end below is written straight in
        // world units, so 1.5 and 17.5 cannot be compared as they stand.
        world.Rendering.FogStartDistance = Metres.ToWorld(1.5f);
        // Thick by the far clip of a foggy night, so nothing is cut off in plain sight.
        world.Rendering.FogEndDistance = 17.5f;

        var sounds = house.SoundEffects;
        // The bank sits on the SoundEffects object itself, and the walking and crawling scripts
        // get that same object as their soundHolder.
        var bank = sounds.AddComponent<soundEffects>();
        GameSounds.Assign(bank);
        var titleSting = world.CreateObject("TitleSound", sounds).AddComponent<SoundEffectsPlayerInBed>();
        GameSounds.Assign(titleSting);
        var houseMusic = world.CreateObject("HouseAmbience", sounds).AddComponent<backgroundSound>();
        GameSounds.Assign(houseMusic, AmbientSounds.NightDrone);
        // The day script gets this object, not its audio source, as musicHolder. It is left
        // inactive, so the house music depends on the object being switched on.
        var music = world.CreateObject("Music", sounds);
        GameSounds.Loop(music.AddComponent<backgroundSound>(), MusicLoops.House, 0.25f, playOnAwake: true);
        music.SetActive(false);
        // Kept apart from the house music so that each loop can be switched on without the other.
        var nightmareMusic = world.CreateObject("MusicNightmare", sounds);
        GameSounds.Loop(nightmareMusic.AddComponent<backgroundSound>(), MusicLoops.Nightmare, 0.25f, playOnAwake: true);
        nightmareMusic.SetActive(false);
        // Made under Bed1 with a spatial source, so the sound comes from the bed and not from the
        // player's head.
        var outOfBed = world.CreateObject("KliverUrBedLjud", house.Require("Bed1"));
        outOfBed.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(BodySounds.FromBed), Spatial = true, PlayOnAwake = true });
        outOfBed.SetActive(false);
        var fallWind = world.CreateObject("FallWind", sounds).AddComponent<playerFallingSound>();
        fallWind.fallWindSound = SoundLibrary.Shared.Get(OutdoorSounds.FallWind);
        // The loop starts at volume 0 and does not play on awake, so the wind stays silent until
        // it is both started and turned up.
        fallWind.source = GameSounds.Loop(fallWind, OutdoorSounds.FallWind, 0f, playOnAwake: false);

        // One object serves two readers: the look script takes it as senseHolder and the day
        // script as savedValue.
        var sensitivity = world.CreateObject("SaveSensitivityData");
        sensitivity.AddComponent<saveSensitivityData>();

        var player = house.Player;
        var head = house.PlayerHead;
        var eye = house.Eye;
        eye.AddComponent<AudioListener>();
        HeadBob.Attach(eye);
        // Two field names do not match their surfaces: footstepConcrete holds the wood sounds and
        // footstepConcreteSticky the concrete ones. Go by the sound on the right when changing a
        // surface.
        var steps = eye.AddComponent(new Footsteps
        {
            headBob = eye,
            footstepConcrete = [.. SoundLibrary.Shared.Variants(FootstepSounds.Wood)],
            footstepConcreteSticky = [.. SoundLibrary.Shared.Variants(FootstepSounds.Concrete)],
            footstepGrus = [.. SoundLibrary.Shared.Variants(FootstepSounds.Gravel)],
            footstepWater = [.. SoundLibrary.Shared.Variants(FootstepSounds.Water)],
            footstepGrass = [.. SoundLibrary.Shared.Variants(FootstepSounds.Grass)],
        });
        steps.source = eye.AddComponent(new AudioSource { PlayOnAwake = false, Volume = 0.6f });

        var capsule = player.GetComponent<CharacterController>()!;
        // Capsule height and head position both come from the constants of the scripts that lock
        // and crouch the player, so the first stance agrees with the standing one they use.
        capsule.Height = PlayerControlLock.StandingHeight;
        head.Transform.LocalPosition = playerCrawl.StandingHead;
        // The eye is both footstepScriptHolder and headBobAnimHolder because Footsteps and the
        // head bob were put on it above.
        var walk = player.AddComponent(new FPSControllerNEW
        {
            moveTouchPad = canvas.Stick, cameraPivot = head.Transform,
            forwardSpeed = 5f, backwardSpeed = 4f, sidestepSpeed = 5f,
            // The gravity push is added to every move, so a launch of 8 would never leave the floor.
            jumpSpeed = 14f,
            footstepScriptHolder = eye, headBobAnimHolder = eye, soundHolder = sounds, FallsoundHolder = fallWind.SceneObject,
            morvah = house.Morvah, Player = player, checkGround = house.CheckGround,
        });
        // Here btn1 is the crouch button and button is only its image, so the two are easily
        // swapped.
        player.AddComponent(new playerCrawl
        {
            player = player, playerHead = head.Transform, morvahParent = house.Morvah, soundHolder = sounds,
            btn1 = canvas.CrouchButton, button = canvas.CrouchButton.GetComponent<UiImage>(),
        });
        canvas.CrouchButton.SceneObject.AddComponent(new crouchPrompt { controller = walk, label = canvas.CrouchButton.SceneObject.GetComponentInChildren<UiText>(true) });
        // The crosshair goes in as playerActive, and the day script holds the same object as
        // mittPrick, so hiding or showing it concerns both scripts.
        var look = player.AddComponent(new CameraFollowExample
        {
            RotateJoystick = canvas.LookPad, player = player.Transform, playerHead = head.Transform,
            playerActive = canvas.Crosshair, senseHolder = sensitivity,
        });
        player.AddComponent<pushRigidbody>();
        var resetFloor = player.AddComponent(new playerResetFloor { playerResetPos = house.PlayerStartPos });

        var inBed = house.InBedView;
        // Must come before the day script is made, because its initializer reads the two blood
        // marks.
        var marks = MorningMarks.Build(house);
        // Here soundHolder is the title sound's own object, unlike the player's scripts, where
        // that name means the whole sound bank. The eye fills both playerCam and clipPlaneHolder.
        var day = house.GameController.AddComponent(new startNewDay
        {
            // The first morning's title rises slowly out of the dark.
            fadeTextSpeed = 0.5f,
            blackScreenTexture = canvas.BlackScreen,
            playerInBed = inBed, Player = player, playerCam = eye, clipPlaneHolder = eye,
            joystick = canvas.Controls, joystickTexture = canvas.StickImage, joystickRingTexture = canvas.StickRing,
            crouchButton = canvas.CrouchButton.SceneObject, optionButton = canvas.OptionButton.SceneObject,
            allBedButtons = canvas.BedButtons, mittPrick = canvas.Crosshair, haveToLeaveText = canvas.HaveToLeave,
            Morvah = house.Morvah, MorvahEye = house.MorvahEyes,
            MorvahEyeColor = house.MorvahEyeColor.GetComponent<MeshRenderer>(), gameController = house.GameController,
            soundHolder = titleSting.SceneObject, soundHolder2 = houseMusic.SceneObject,
            musicHolder = music, musicHolderNightmare = nightmareMusic, kliverUrBedLjud = outOfBed,
            KnarrandeGolv = house.Require("KnarrandeGolv"), KnarrandeGolvExtreme = house.Require("KnarrandeGolvExtreme"),
            tavla = house.Require("Tavla"), tavelBitPlace1 = house.Require("TavelBitPlace1"), tavelBitPlace2 = house.Require("TavelBitPlace2"),
            tavelBitPlace3 = house.Require("TavelBitPlace3"), MorvahMessage = canvas.PracticeMessage,
            doorRoom2 = house.Require("doorRoom2"), playerGetExtraDay = canvas.ExtraDayMessage.SceneObject,
            bloodHanging = marks.BloodHanging, bloodOnBed = marks.BloodOnBed, bloodscreenDay4 = canvas.BloodScreen,
            Teddy = house.Require(SceneNames.Teddy), TeddyPos = house.Require("TeddyPos").Transform, savedValue = sensitivity,
        });
        var enemy = house.Enemy;
        // Both enemy music scripts get an object of their own, since the enemy is handed the
        // objects and not the components.
        var hunt = world.CreateObject("MorvahHuntMusic", sounds).AddComponent<fadeUpDownMorvahHunt>();
        GameSounds.Assign(hunt);
        var teddyMusic = world.CreateObject("TeddyMusic", sounds).AddComponent<fadeUpDownTeddyMusic>();
        GameSounds.Assign(teddyMusic);
        (enemy.MorvahHuntMusicHolder, enemy.teddyMusicHolder) = (hunt.SceneObject, teddyMusic.SceneObject);
        (enemy.allBedButtons, enemy.optionButton) = (canvas.BedButtons, canvas.OptionButton.SceneObject);
        // The morning shows the crouch button again, so a capture hides that and not its layout rect (else it never comes back).
        (enemy.playerHukaKnapp, enemy.playerHukaKnappParent) = (canvas.CrouchButton.SceneObject, canvas.CrouchButton.SceneObject);
        var night = HouseVolumes.Build(house, canvas, houseMusic.SceneObject);
        AssignTitles(day, canvas);
        AssignPlacementSets(day, house);

        // The morning starts in bed: the body appears when the player gets up.
        player.SetActive(false);
        // Just one of the pair starts active. Switching the body off comes after its components
        // are on and linked.
        inBed.SetActive(true);
        return new Made(canvas, day, houseMusic.SceneObject, night, walk, look, resetFloor);
    }

    /// <summary>
    /// Each title is a pair of object and text, and the field names run against that: day1Text
    /// takes the object and day1 the UiText. The canvas must hold all seven names used here.
    /// </summary>
    private static void AssignTitles(startNewDay day, HouseCanvas canvas)
    {
        (SceneObject, UiText) T(string name) => canvas.Titles[name];
        (day.day1Text, day.day1) = T("Day1Text");
        (day.day2Text, day.day2) = T("Day2Text");
        (day.day3Text, day.day3) = T("Day3Text");
        (day.day4Text, day.day4) = T("Day4Text");
        (day.day5Text, day.day5) = T("Day5Text");
        (day.day5LastDayText, day.day5LastDay) = T("Day5LastDayText");
        (day.day6Text, day.day6) = T("Day6Text");
    }

    /// <summary>The five sets of item places the house lays out, by their names.</summary>
    private static void AssignPlacementSets(startNewDay day, HouseParts house)
    {
        // Fields and names are paired by position, so a new place needs its field and its name at
        // the same spot on both sides. The sets differ in size: OP1, OP4 and OP5 have seven
        // places, OP3 has six and OP2 five.
        SceneObject P(string name) => house.Require(name);
        (day.OP1, day.OP1_2, day.OP1_3, day.OP1_4, day.OP1_5, day.OP1_6, day.OP1_7) = (P("OP1"), P("OP1_2"), P("OP1_3"), P("OP1_4"), P("OP1_5"), P("OP1_6"), P("OP1_7"));
        (day.OP2, day.OP2_2, day.OP2_3, day.OP2_4, day.OP2_5) = (P("OP2"), P("OP2_2"), P("OP2_3"), P("OP2_4"), P("OP2_5"));
        (day.OP3, day.OP3_2, day.OP3_3, day.OP3_4, day.OP3_5, day.OP3_6) = (P("OP3"), P("OP3_2"), P("OP3_3"), P("OP3_4"), P("OP3_5"), P("OP3_6"));
        (day.OP4, day.OP4_2, day.OP4_3, day.OP4_4, day.OP4_5, day.OP4_6, day.OP4_7) = (P("OP4"), P("OP4_2"), P("OP4_3"), P("OP4_4"), P("OP4_5"), P("OP4_6"), P("OP4_7"));
        (day.OP5, day.OP5_2, day.OP5_3, day.OP5_4, day.OP5_5, day.OP5_6, day.OP5_7) = (P("OP5"), P("OP5_2"), P("OP5_3"), P("OP5_4"), P("OP5_5"), P("OP5_6"), P("OP5_7"));
    }
}
