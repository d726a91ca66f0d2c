/*
 * Gives each sound holder its clips and, where it needs one, an audio source, through an Assign
 * overload chosen by the holder's type. Clips are looked up by name through Clip. Holders fall
 * into three kinds: those that get clips alone, those that also get a plain source from SourceOf,
 * and those whose source Loop sets up to repeat. Nothing here calls Play: a loop either has
 * PlayOnAwake set or waits for other code to start it.
 */
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game;

/// <summary>
/// Fills the sound holders' clip fields and sources from the synthesised library, one call per holder, so
/// the scene builders need not know clip names. Loops go on the holder's own source (added when missing),
/// flat, not started; the faders start them.
/// </summary>
public static class GameSounds
{
    private static AudioClip Clip(string name) => SoundLibrary.Shared.Get(name);

    /// <summary>
    /// Only clip fields are filled; the bank is given no source here.
    /// </summary>
    public static void Assign(soundEffects bank)
    {
        bank.PCaught = Clip(CaptureSounds.Caught);
        bank.PCaughtNightmare = Clip(CaptureSounds.CaughtNightmare);
        bank.exitDoorOpen = Clip(MechanismSounds.FrontDoor);
        bank.playerHit = Clip(CaptureSounds.Hit);
        bank.hukaSig = Clip(BodySounds.Crouch);
        bank.stand = Clip(BodySounds.Stand);
        bank.bedNer = Clip(BodySounds.UnderBed);
        bank.bedUpp = Clip(BodySounds.FromBed);
        bank.manakin = Clip(MechanismSounds.Mannequin);
        bank.crossbowShoot = Clip(WeaponSounds.CrossbowShot);
        bank.crossbowLoad = Clip(WeaponSounds.CrossbowLoad);
        bank.inCoffin = Clip(BodySounds.CoffinIn);
        bank.OutCoffin = Clip(BodySounds.CoffinOut);
        bank.landSound = Clip(BodySounds.Land);
        bank.landBRSound = Clip(BodySounds.LandShaft);
        bank.fallFloor = Clip(BodySounds.FloorFall);
        bank.placeTavelbit = Clip(MechanismSounds.PicturePiece);
        bank.gunShot = Clip(WeaponSounds.ShotgunShot);
        bank.inCar = Clip(BodySounds.CarIn);
        bank.outCar = Clip(BodySounds.CarOut);
        bank.shotgunLoad = Clip(WeaponSounds.ShotgunLoad);
        bank.shotgunEmpty = Clip(WeaponSounds.ShotgunEmpty);
        bank.pickUpLoaded = Clip(WeaponSounds.LoadedPickup);
        bank.remoteSound = Clip(MechanismSounds.Remote);
    }

    /// <summary>
    /// No source is needed, since ButtonClicks plays through SoundPlay.AtObject, which sounds at
    /// the holder's position without one.
    /// </summary>
    public static void Assign(ButtonClicks clicks)
    {
        clicks.buttonclick = Clip(MechanismSounds.Button);
        clicks.bearTrap = Clip(MechanismSounds.BearTrap);
    }

    /// <summary>
    /// The same clip name as the main bank's PCaught, so a change of the caught sound there has to
    /// be repeated here.
    /// </summary>
    public static void Assign(soundEffectsBeds beds) => beds.PCaught = Clip(CaptureSounds.Caught);

    public static void Assign(endSound end) => end.playerEnd = Clip(CaptureSounds.EndSting);

    public static void Assign(soundEffectsMenu menu)
    {
        menu.knappLjud = Clip(SignalSounds.MenuClick);
        menu.source = SourceOf(menu);
        // Keeps the menu's source out of the pause that StopAllSound puts on all audio, so it can
        // still be heard meanwhile.
        menu.source.IgnorePause = true;
    }

    /// <summary>A background loop (the house music by default) that the hand-over volumes fade; starts silent.</summary>
    public static void Assign(backgroundSound background, string loop = MusicLoops.House)
    {
        background.knappLjud = Clip(SignalSounds.MenuClick);
        // The loop has to run from the start at volume 0, because backgroundSound only changes the
        // volume and never calls Play. Its fade up adds 0.3 a second, so it goes from 0 to its
        // ceiling of 0.1 in about a third of a second.
        background.source = Loop(background, loop, 0f, playOnAwake: true);
    }

    public static void Assign(playSkiva record)
    {
        record.scarySound = Clip(CaptureSounds.ScaryRecord);
        // SourceOf only finds or adds the source; its clip, volume and group are not set here.
        record.source = SourceOf(record);
    }

    /// <summary>The object's sound on meeting the floor; a heavy fall unless another clip is named.</summary>
    public static void Assign(onlySound thing, string clip = HouseSounds.HeavyThud)
    {
        thing.ObjectLjud = Clip(clip);
        thing.source = SourceOf(thing);
    }

    public static void Assign(SoundEffectsPlayerInBed bed)
    {
        bed.startText = Clip(CaptureSounds.DayTitle);
        bed.source = SourceOf(bed);
    }

    /// <summary>
    /// Set to full volume but not to play on awake, so the music is heard only once something
    /// starts the source.
    /// </summary>
    public static void Assign(playEndMusic end) => end.source = Loop(end, MusicLoops.End, 1f, playOnAwake: false);

    public static void Assign(soundEffects2 creature)
    {
        creature.sword = Clip(CreatureSounds.SwordSwing);
        creature.pain = Clip(CreatureSounds.Pain);
        creature.die = Clip(CreatureSounds.Die);
        creature.source = SourceOf(creature);
        // Places the sound at the creature, so it is heard from where the creature stands.
        creature.source.Spatial = true;
    }

    /// <summary>The night outside is its wind; the house's own drone is the background loop's.</summary>
    public static void Assign(FadeNightSound night)
    {
        night.nightSound = Clip(AmbientSounds.Wind);
        // Volume 0 with play on awake lets FadeNightSound work by volume alone. Its opening fade
        // adds 0.05 a second, so with no trigger crossed the wind reaches 0.4 after 8 seconds.
        night.source = Loop(night, AmbientSounds.Wind, 0f, playOnAwake: true);
    }

    /// <summary>
    /// Silent and also not playing: raising the volume is not enough, the source must be started
    /// too. The hunt music below is set up the same way.
    /// </summary>
    public static void Assign(fadeUpDownTeddyMusic music) => music.source = Loop(music, MusicLoops.Teddy, 0f, playOnAwake: false);

    public static void Assign(fadeUpDownMorvahHunt music) => music.source = Loop(music, MusicLoops.Hunt, 0f, playOnAwake: false);

    /// <summary>
    /// Unlike the two above, this loop already runs unheard, so a change of volume is enough to
    /// bring it in.
    /// </summary>
    public static void Assign(fadecrickers crickets) => crickets.source = Loop(crickets, AmbientSounds.Crickets, 0f, playOnAwake: true);

    public static void Assign(generatorSound generator)
    {
        generator.generatorStart = Clip(MechanismSounds.GeneratorStart);
        generator.generatorRun = Clip(MechanismSounds.GeneratorRun);
        // The source is loaded with the running loop; the start clip goes into its field only.
        generator.source = Loop(generator, MechanismSounds.GeneratorRun, 1f, playOnAwake: false);
        generator.source.Spatial = true;
    }

    public static void Assign(vevarBrunnLjud well)
    {
        well.vevLjud = Clip(MechanismSounds.WellCrank);
        // The source is not stored in a field here; it stays on the well's object, where
        // GetComponent finds it.
        Loop(well, MechanismSounds.WellCrank, 1f, playOnAwake: false).Spatial = true;
    }

    public static void Assign(camLampBlink lamp)
    {
        lamp.pipljud = Clip(MechanismSounds.CameraBeep);
        lamp.source = SourceOf(lamp);
        lamp.source.Spatial = true;
    }

    /// <summary>The forest loop on the holder, sounding whenever the volume wakes it.</summary>
    public static void Assign(triggerForestSound forest)
    {
        // Without a holder the volume is left with no sound. The source belongs on that separate
        // object and not on the trigger's own, which is why SourceOf and Loop, which work on the
        // component's object, are not used.
        if (forest.soundHolder == null) return;
        var source = forest.soundHolder.GetComponent<AudioSource>() ?? forest.soundHolder.AddComponent<AudioSource>();
        source.Clip = Clip(OutdoorSounds.Forest);
        source.Loop = true;
        source.PlayOnAwake = true;
    }

    /// <summary>The hand's clips, played one-shot on its own source (added silent when missing).</summary>
    public static void Assign(PickUp hand)
    {
        hand.plockaUppObject = Clip(HandSounds.PickUpObject);
        hand.plockaUppNyckel = Clip(HandSounds.PickUpKeys);
        hand.plockaUppCrossbow = Clip(HandSounds.PickUpCrossbow);
        hand.pickUpTeddy = Clip(HandSounds.PickUpTeddy);
        hand.pickUpGascan = Clip(HandSounds.PickUpGascan);
        hand.klippKabel = Clip(HandSounds.CutCable);
        hand.taBortPlanka = Clip(HandSounds.KnockPlank);
        hand.doorLocked = Clip(HandSounds.FrontDoorLocked);
        hand.safeDoordoorLocked = Clip(HandSounds.SafeHandleLocked);
        hand.safeDoorOpen = Clip(HandSounds.SafeDoorOpen);
        hand.vapenDoorOpen = Clip(HandSounds.GunCabinetOpen);
        hand.hitCam = Clip(HandSounds.SmashCamera);
        hand.placeBattery = Clip(HandSounds.PlaceBattery);
        hand.placebrunnsvev = Clip(HandSounds.PlaceCrank);
        hand.placeMelon = Clip(HandSounds.PlaceMelon);
        hand.drarIspak = Clip(HandSounds.PullPart);
        hand.meatPlate = Clip(HandSounds.MeatPlate);
        hand.vind2Lockopen = Clip(HandSounds.AtticLockOpen);
        hand.vind2Dooropen = Clip(HandSounds.AtticDoorOpen);
        hand.skruva = Clip(HandSounds.UnscrewBolt);
        hand.fillSeed = Clip(HandSounds.FillSeed);
        // PlayOnAwake is turned off only on a source added here; one already on the hand keeps its
        // settings.
        if (hand.GetComponent<AudioSource>() == null) hand.SceneObject.AddComponent<AudioSource>().PlayOnAwake = false;
    }

    /// <summary>Any other looping source: the nightmare music, the fall wind, a steady hum.</summary>
    public static AudioSource Loop(Component holder, string loop, float volume, bool playOnAwake)
    {
        // A source already on the object is reused and its clip, volume and group are overwritten,
        // so two looping holders on one object would leave only the later loop.
        var source = SourceOf(holder);
        source.Clip = Clip(loop);
        source.Loop = true;
        source.PlayOnAwake = playOnAwake;
        source.Volume = volume;
        // The group is decided from the loop's name and not from the clip, so music has to be
        // passed by a name that MusicLoops.IsMusic knows, or it follows the effects volume.
        source.Group = GroupOf(loop);
        return source;
    }

    /// <summary>The player's volume a clip answers to: the music's for the music loops, the effects' for the rest.</summary>
    public static AudioGroup GroupOf(string clip) => MusicLoops.IsMusic(clip) ? AudioGroup.Music : AudioGroup.Effects;

    /// <summary>
    /// Calling this again for the same holder returns the source added the first time, so assigning
    /// twice does not pile up sources.
    /// </summary>
    private static AudioSource SourceOf(Component holder) =>
        holder.GetComponent<AudioSource>() ?? holder.SceneObject.AddComponent<AudioSource>();
}
