/*
 * Checks that sound holder components start the right clips in the right way, by running each
 * against a fresh SoundFixture and reading the starts its null audio device logged. Two theory
 * tables pair operations with expected clips, and reflection tests compare the lists kept here
 * with the public members of soundEffects and GameSounds, so a new operation or Assign overload
 * fails until it is listed. The usual order is to create the holder, let GameSounds.Assign fill
 * it, trigger the sound, step frames where the sound needs them, then assert. The remaining tests
 * cover voice lifetime, pausing and the floor trigger.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Tests.Sound;

/// <summary>Each holder operation plays its own clip, the way it is meant to: where the holder stands, or on its source.</summary>
public class SoundBankTests
{
    /// <summary>
    /// Method names are looked up by reflection, so nameof keeps a rename from breaking a row
    /// unnoticed. The array gives the expected starts in order: playerCaughtNightmare must log
    /// Caught first and CaughtNightmare second.
    /// </summary>
    public static TheoryData<string, string[]> BankOperations() => new()
    {
        { nameof(soundEffects.playerCaught), [CaptureSounds.Caught] },
        { nameof(soundEffects.playerCaughtNightmare), [CaptureSounds.Caught, CaptureSounds.CaughtNightmare] },
        { nameof(soundEffects.openExitDoor), [MechanismSounds.FrontDoor] },
        { nameof(soundEffects.playerGetHit), [CaptureSounds.Hit] },
        { nameof(soundEffects.hukarSig), [BodySounds.Crouch] },
        { nameof(soundEffects.standUp), [BodySounds.Stand] },
        { nameof(soundEffects.underBed), [BodySounds.UnderBed] },
        { nameof(soundEffects.fromBed), [BodySounds.FromBed] },
        { nameof(soundEffects.manakinLook), [MechanismSounds.Mannequin] },
        { nameof(soundEffects.CrossbowShoot), [WeaponSounds.CrossbowShot] },
        { nameof(soundEffects.CrossbowLoad), [WeaponSounds.CrossbowLoad] },
        { nameof(soundEffects.CoffinIn), [BodySounds.CoffinIn] },
        { nameof(soundEffects.CoffinUt), [BodySounds.CoffinOut] },
        { nameof(soundEffects.playerLandSound), [BodySounds.Land] },
        { nameof(soundEffects.playerLandBRSound), [BodySounds.LandShaft] },
        { nameof(soundEffects.playerFallFloor), [BodySounds.FloorFall] },
        { nameof(soundEffects.tavelbitPlace), [MechanismSounds.PicturePiece] },
        { nameof(soundEffects.GunShoot), [WeaponSounds.ShotgunShot] },
        { nameof(soundEffects.CarIn), [BodySounds.CarIn] },
        { nameof(soundEffects.CarOut), [BodySounds.CarOut] },
        { nameof(soundEffects.loadShotgun), [WeaponSounds.ShotgunLoad] },
        { nameof(soundEffects.emptyShotgun), [WeaponSounds.ShotgunEmpty] },
        { nameof(soundEffects.loadedPickup), [WeaponSounds.LoadedPickup] },
        { nameof(soundEffects.clickRemote), [MechanismSounds.Remote] },
    };

    [Theory]
    [MemberData(nameof(BankOperations))]
    public void Every_bank_operation_plays_its_clip_once_at_full_volume_where_the_bank_stands(string operation, string[] clips)
    {
        var f = new SoundFixture();
        var bank = f.World.CreateObject("SoundHolder", new Vector3(3, 1, -2)).AddComponent<soundEffects>();
        GameSounds.Assign(bank);
        // Passing null arguments works only for a public method without parameters. No frame is
        // stepped afterwards, so the sound has to start inside the call itself.
        typeof(soundEffects).GetMethod(operation)!.Invoke(bank, null);
        // Compares the whole log in order, so an extra, missing or repeated start fails too.
        Assert.Equal(clips, f.Device.Started.Select(s => s.ClipName));
        // A start at a point is tied to no object, hence the null object name.
        Assert.All(f.Device.Started, s => Assert.Equal((AudioStartKind.AtPoint, (string?)null, 1f), (s.Kind, s.ObjectName, s.Volume)));
    }

    [Fact]
    public void The_bank_table_covers_every_operation_and_every_clip_is_distinct()
    {
        // A public virtual method declared on soundEffects itself counts as an operation;
        // inherited methods and non-virtual helpers drop out.
        var operations = typeof(soundEffects).GetMethods().Where(m => m.DeclaringType == typeof(soundEffects) && m.IsVirtual).Select(m => m.Name);
        // Both sides are sorted because reflection promises no order. Duplicates are kept, so
        // listing an operation twice fails as well.
        Assert.Equal(operations.Order(), BankOperations().Select(row => (string)row[0]).Order());
        var bank = new SoundFixture().World.CreateObject("SoundHolder").AddComponent<soundEffects>();
        GameSounds.Assign(bank);
        var clips = typeof(soundEffects).GetFields().Where(fi => fi.FieldType == typeof(AudioClip)).Select(fi => fi.GetValue(bank)).ToArray();
        // Has to be raised or lowered by hand when a public AudioClip field is added or removed.
        // It also stops the two checks below from passing on an empty array.
        Assert.Equal(24, clips.Length);
        Assert.All(clips, Assert.NotNull);
        Assert.Equal(clips.Length, clips.Distinct().Count());
    }

    [Fact]
    public void A_one_shot_at_a_point_outlives_the_holder_but_a_source_sound_stops_with_it()
    {
        var f = new SoundFixture();
        var bank = f.World.CreateObject("SoundHolder").AddComponent<soundEffects>();
        GameSounds.Assign(bank);
        var menu = f.World.CreateObject("Menu").AddComponent<soundEffectsMenu>();
        GameSounds.Assign(menu);
        // One sound of each sort: the gunshot plays at a point, while the menu click is a one-shot
        // on a source. With both holders switched off, the voice count must fall from 2 to 1.
        bank.GunShoot();
        menu.buttonClick();
        Assert.Equal(2, f.World.Audio.VoiceCount);
        bank.SceneObject.SetActive(false);
        menu.SceneObject.SetActive(false);
        Assert.Equal(1, f.World.Audio.VoiceCount);
    }

    /// <summary>
    /// Rows carry delegates because the holders have different types, and each builds its holder in
    /// the world the test passes in, so rows share nothing. A method group cannot convert to an
    /// Action when the method has further optional parameters; a lambda such as b =&gt;
    /// GameSounds.Assign(b) can.
    /// </summary>
    public static TheoryData<string, Action<SoundFixture>, string, AudioStartKind, float> HolderOperations() => new()
    {
        // holder, operation, clip, how it plays, its volume (a source's one-shot rides the source's own volume)
        { "clickButton", f => Assigned<ButtonClicks>(f, GameSounds.Assign).clickButton(), MechanismSounds.Button, AudioStartKind.AtPoint, 1f },
        { "beartrap", f => Assigned<ButtonClicks>(f, GameSounds.Assign).beartrap(), MechanismSounds.BearTrap, AudioStartKind.AtPoint, 1f },
        { "beds", f => Assigned<soundEffectsBeds>(f, GameSounds.Assign).playerCaught(), CaptureSounds.Caught, AudioStartKind.AtPoint, 1f },
        { "end", f => Assigned<endSound>(f, GameSounds.Assign).startEndSound(), CaptureSounds.EndSting, AudioStartKind.AtPoint, 1f },
        { "menu", f => Assigned<soundEffectsMenu>(f, GameSounds.Assign).buttonClick(), SignalSounds.MenuClick, AudioStartKind.OneShot, 1f },
        { "background", f => Assigned<backgroundSound>(f, b => GameSounds.Assign(b)).buttonClick(), SignalSounds.MenuClick, AudioStartKind.OneShot, 0f },
        { "record", f => Assigned<playSkiva>(f, GameSounds.Assign).SkivLjud(), CaptureSounds.ScaryRecord, AudioStartKind.OneShot, 1f },
        { "title", f => Assigned<SoundEffectsPlayerInBed>(f, GameSounds.Assign).startTextSound(), CaptureSounds.DayTitle, AudioStartKind.Source, 1f },
        { "end music", f => Assigned<playEndMusic>(f, GameSounds.Assign).play(), MusicLoops.End, AudioStartKind.Source, 1f },
        { "lamp", f => Assigned<camLampBlink>(f, GameSounds.Assign).startBlink = true, MechanismSounds.CameraBeep, AudioStartKind.OneShot, 1f },
        { "generator", f => Assigned<generatorSound>(f, GameSounds.Assign).startGen(), MechanismSounds.GeneratorStart, AudioStartKind.OneShot, 1f },
        { "sword", f => Assigned<soundEffects2>(f, GameSounds.Assign).swordSwing(), CreatureSounds.SwordSwing, AudioStartKind.Source, 1f },
        { "well", f => Assigned<vevarBrunnLjud>(f, GameSounds.Assign).vevar(), MechanismSounds.WellCrank, AudioStartKind.Source, 1f },
    };

    [Theory]
    [MemberData(nameof(HolderOperations))]
    public void Every_other_holder_plays_its_clip_the_way_it_is_meant_to(string holder, Action<SoundFixture> operation, string clip, AudioStartKind kind, float volume)
    {
        var f = new SoundFixture();
        operation(f);
        // Steps 30 frames of 0.02 s. The lamp row only sets startBlink, so its beep needs frames
        // to run before it can start.
        f.Seconds(0.6f);
        // Starts of other clips are ignored, but this clip must start exactly once within the 0.6
        // s; a second beep from the lamp would fail.
        var start = Assert.Single(f.Device.Started, s => s.ClipName == clip);
        Assert.True(kind == start.Kind, $"{holder} plays {clip} as {start.Kind}, not {kind}");
        Assert.Equal(volume, start.Volume);
    }

    [Fact]
    public void Sword_wielder_sounds_replace_each_other_on_the_source()
    {
        var f = new SoundFixture();
        var sounds = f.World.CreateObject("Pallidora").AddComponent<soundEffects2>();
        var source = sounds.GetComponent<AudioSource>() ?? sounds.SceneObject.AddComponent<AudioSource>();
        // Set before the first frame so the source does not start by itself; the log checked below
        // must hold only pain and die.
        source.PlayOnAwake = false;
        sounds.source = source;
        (sounds.sword, sounds.pain, sounds.die) = (Audio.AudioFixture.Constant("sword", 0.2f, 1f), Audio.AudioFixture.Constant("pain", 0.2f, 1f), Audio.AudioFixture.Constant("die", 0.2f, 1f));
        // The first frame is what puts the sword clip on the source, as the next check shows.
        f.Frames(1);
        Assert.Same(sounds.sword, source.Clip);
        sounds.pallidoraPain();
        sounds.pallidoraDie();
        Assert.Same(sounds.die, source.Clip);
        Assert.Equal(["pain", "die"], f.Device.Started.Select(s => s.ClipName));
        Assert.All(f.Device.Started, s => Assert.Equal(AudioStartKind.Source, s.Kind));
        // No frame passes between pain and die, so the pain clip cannot have run out. Two starts
        // but one voice means the second replaced the first.
        Assert.Equal(1, f.World.Audio.VoiceCount);
    }

    [Fact]
    public void The_menu_undoes_the_house_pause_and_stop_all_sound_pauses_and_resumes()
    {
        var f = new SoundFixture();
        var stop = f.World.CreateObject("StopAll").AddComponent<StopAllSound>();
        stop.stopSounds();
        Assert.True(f.World.Audio.Paused);
        stop.startSounds();
        Assert.False(f.World.Audio.Paused);
        // Pauses again and moves the time scale and master volume away from 1, so that each of the
        // three values checked at the end has something to be restored from.
        stop.stopSounds();
        f.World.Time.TimeScale = 0f;
        f.World.Audio.MasterVolume = 0.3f;
        f.World.CreateObject("MenuSounds").AddComponent<soundEffectsMenu>();
        // The menu holder has been given no clips and no operation is called: running one frame,
        // even at time scale 0, must be enough to restore everything.
        f.Frames(1);
        Assert.Equal((1f, false, 1f), (f.World.Time.TimeScale, f.World.Audio.Paused, f.World.Audio.MasterVolume));
    }

    [Theory]
    [InlineData("golv", 1)]
    [InlineData("Player", 0)]
    [InlineData("Untagged", 0)]
    public void A_dropped_object_sounds_only_on_the_floor(string tag, int sounds)
    {
        var f = new SoundFixture();
        var thing = Assigned<onlySound>(f, t => GameSounds.Assign(t));
        // Raises the trigger directly, without moving bodies or stepping physics. Only the "golv"
        // tag is expected to give a thud.
        thing.InvokeTriggerEnter(f.Body(tag));
        Assert.Equal(sounds, f.Starts(HouseSounds.HeavyThud).Count(s => s.Kind == AudioStartKind.OneShot));
    }

    [Fact]
    public void Every_assignment_fills_every_clip_field_and_puts_only_loops_on_looping_sources()
    {
        var assigns = typeof(GameSounds).GetMethods().Where(m => m.Name == nameof(GameSounds.Assign)).ToArray();
        // Must match the first parameter types of the public Assign overloads one for one; a new
        // overload needs its holder added here.
        Type[] holders = [typeof(soundEffects), typeof(ButtonClicks), typeof(soundEffectsBeds), typeof(endSound), typeof(soundEffectsMenu),
            typeof(backgroundSound), typeof(playSkiva), typeof(onlySound), typeof(SoundEffectsPlayerInBed), typeof(playEndMusic), typeof(soundEffects2),
            typeof(FadeNightSound), typeof(fadeUpDownTeddyMusic), typeof(fadeUpDownMorvahHunt), typeof(fadecrickers), typeof(generatorSound),
            typeof(vevarBrunnLjud), typeof(camLampBlink), typeof(triggerForestSound), typeof(PickUp)];
        Assert.Equal(holders.Select(t => t.Name).Order(), assigns.Select(m => m.GetParameters()[0].ParameterType.Name).Order());
        foreach (var assign in assigns)
        {
            var f = new SoundFixture();
            var type = assign.GetParameters()[0].ParameterType;
            var obj = f.World.CreateObject(type.Name);
            var holder = (Component)Activator.CreateInstance(type)!;
            obj.AddComponent(holder);
            // This holder's source sits on a separate object, which has to exist before Assign
            // runs.
            if (holder is triggerForestSound forest) forest.soundHolder = f.World.CreateObject("ForestSound");
            // The holder goes in first and later parameters get their declared defaults. An added
            // parameter without a default would make this call fail, since there is no value to
            // pass.
            assign.Invoke(null, assign.GetParameters().Select((p, i) => i == 0 ? holder : p.DefaultValue).ToArray());
            foreach (var field in type.GetFields().Where(fi => fi.FieldType == typeof(AudioClip)))
                Assert.True(field.GetValue(holder) != null, $"{type.Name}.{field.Name} is left empty");
            // Looks on the holder's own object and, for the forest trigger, on its sound object;
            // OfType drops whichever is null.
            var sources = new[] { obj, (holder as triggerForestSound)?.soundHolder }.Select(o => o?.GetComponent<AudioSource>()).OfType<AudioSource>();
            // The comparison works both ways: a looping recipe on a source that does not loop
            // fails, and so does a one-off clip on a looping source. Sources without a clip are
            // skipped.
            foreach (var source in sources.Where(s => s.Clip != null))
                Assert.True(SoundLibrary.Shared.Recipe(source.Clip!.Name).Loops == source.Loop, $"{type.Name}'s source loops {source.Clip.Name}: {source.Loop}");
        }
    }

    /// <summary>
    /// Creates the holder on an object named after its type and assigns its clips before any frame
    /// runs, then returns it so a table row can trigger the operation in the same expression.
    /// </summary>
    private static T Assigned<T>(SoundFixture f, Action<T> assign) where T : Component, new()
    {
        var holder = f.World.CreateObject(typeof(T).Name).AddComponent<T>();
        assign(holder);
        return holder;
    }
}
