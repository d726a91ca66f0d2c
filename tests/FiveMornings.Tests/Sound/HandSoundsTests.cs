/*
 * Ties the sound fields of PickUp to the clips that HandSounds can build, and checks the quality
 * of those clips. HandFields is the expected pairing; one test compares it with the real fields
 * and recipes, so the table cannot fall behind unnoticed. GameSounds.Assign does the filling, and
 * the clips are then judged on length, level, offset and difference from one another. The last two
 * tests cover playback and the audio source on the hand.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Tests.Sound;

/// <summary>The hand gets a clip of its own for every action, and each is a short, clean, levelled one-shot.</summary>
public class HandSoundsTests
{
    /// <summary>
    /// Each row pairs a field with the clip name it must receive. Fields are given through nameof,
    /// so a rename follows or stops compiling; adding a sound to the hand means adding a row here
    /// as well.
    /// </summary>
    public static TheoryData<string, string> HandFields() => new()
    {
        { nameof(PickUp.plockaUppObject), HandSounds.PickUpObject },
        { nameof(PickUp.plockaUppNyckel), HandSounds.PickUpKeys },
        { nameof(PickUp.plockaUppCrossbow), HandSounds.PickUpCrossbow },
        { nameof(PickUp.pickUpTeddy), HandSounds.PickUpTeddy },
        { nameof(PickUp.pickUpGascan), HandSounds.PickUpGascan },
        { nameof(PickUp.klippKabel), HandSounds.CutCable },
        { nameof(PickUp.taBortPlanka), HandSounds.KnockPlank },
        { nameof(PickUp.doorLocked), HandSounds.FrontDoorLocked },
        { nameof(PickUp.safeDoordoorLocked), HandSounds.SafeHandleLocked },
        { nameof(PickUp.safeDoorOpen), HandSounds.SafeDoorOpen },
        { nameof(PickUp.vapenDoorOpen), HandSounds.GunCabinetOpen },
        { nameof(PickUp.hitCam), HandSounds.SmashCamera },
        { nameof(PickUp.placeBattery), HandSounds.PlaceBattery },
        { nameof(PickUp.placebrunnsvev), HandSounds.PlaceCrank },
        { nameof(PickUp.placeMelon), HandSounds.PlaceMelon },
        { nameof(PickUp.drarIspak), HandSounds.PullPart },
        { nameof(PickUp.meatPlate), HandSounds.MeatPlate },
        { nameof(PickUp.vind2Lockopen), HandSounds.AtticLockOpen },
        { nameof(PickUp.vind2Dooropen), HandSounds.AtticDoorOpen },
        { nameof(PickUp.skruva), HandSounds.UnscrewBolt },
        { nameof(PickUp.fillSeed), HandSounds.FillSeed },
    };

    /// <summary>
    /// Taken from the recipes themselves, so a newly added hand sound is put through the quality
    /// checks without being listed here.
    /// </summary>
    public static TheoryData<string> HandClips() => new(HandSounds.Recipes().Select(r => r.Name));

    private static PickUp AssignedHand(World world)
    {
        var hand = world.CreateObject("Hand").AddComponent<PickUp>();
        GameSounds.Assign(hand);
        return hand;
    }

    [Theory]
    [MemberData(nameof(HandFields))]
    public void Every_hand_field_gets_its_own_clip(string field, string clip)
    {
        var hand = AssignedHand(new World());
        // An unassigned field yields a null name through the ?. below, so it fails as a plain
        // mismatch that shows the expected clip.
        var value = (AudioClip?)typeof(PickUp).GetField(field)!.GetValue(hand);
        Assert.Equal(clip, value?.Name);
    }

    [Fact]
    public void The_table_names_every_sound_field_of_the_hand_and_every_hand_clip_once()
    {
        // GetFields without flags returns public fields only, and the type must be AudioClip
        // exactly. Sorting both sides makes the comparison ignore order while still failing on a
        // missing, extra or repeated entry.
        var fields = typeof(PickUp).GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name);
        Assert.Equal(fields.Order(), HandFields().Select(row => (string)row[0]).Order());
        Assert.Equal(HandSounds.Recipes().Select(r => r.Name).Order(), HandFields().Select(row => (string)row[1]).Order());
    }

    [Theory]
    [MemberData(nameof(HandClips))]
    public void Each_clip_is_a_short_clean_one_shot_at_the_family_level(string name)
    {
        var recipe = SoundLibrary.Shared.Recipe(name);
        Assert.False(recipe.Loops);
        // Built afresh: the clip itself quietly zeroes non-finite samples, which would hide a broken recipe.
        var samples = recipe.Build().Samples;
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        var seconds = samples.Length / (float)SoundBuffer.Rate;
        // The upper bound is the smaller of three seconds and the recipe's own limit, so a recipe
        // that allows itself 1.5 seconds is held to 1.5.
        Assert.InRange(seconds, 0.2f, MathF.Min(3f, recipe.MaxSeconds));
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.55f, 0.85f);
        // Peak alone could be met by one loud click in an otherwise empty clip; the root mean
        // square shows there is sound throughout enough of it to be heard.
        var rms = MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);
        Assert.True(rms > 0.03f, $"{name} is nearly silent (rms {rms})");
        // A mean away from zero is a constant offset, which can click when the clip starts or ends
        // and uses up headroom.
        var mean = samples.Average();
        Assert.True(MathF.Abs(mean) < 0.002f, $"{name} sits off zero (mean {mean})");
        // Something is heard from the first few milliseconds: a hand's action answers at once.
        Assert.True(samples.Take(SoundBuffer.IndexOf(0.05f)).Max(MathF.Abs) > 0.01f, $"{name} starts late");
    }

    [Fact]
    public void No_two_hand_clips_are_the_same_sound()
    {
        var clips = HandSounds.Recipes().Select(r => SoundLibrary.Shared.Get(r.Name)).ToArray();
        // Starting j after i compares each pair once and no clip with itself. Clips of different
        // length count as different.
        for (var i = 0; i < clips.Length; i++)
            for (var j = i + 1; j < clips.Length; j++)
                Assert.False(clips[i].Samples.SequenceEqual(clips[j].Samples), $"{clips[i].Name} and {clips[j].Name} are the same samples");
    }

    [Fact]
    public void The_hand_plays_its_clips_one_shot_on_its_own_source()
    {
        var f = new SoundFixture();
        var hand = AssignedHand(f.World);
        // A frame passes first to show that having clips assigned makes no sound by itself; the
        // single start recorded later comes from Play.
        f.Frames(1);
        Assert.Empty(f.Device.Started);
        hand.Play(hand.klippKabel);
        var start = Assert.Single(f.Device.Started);
        Assert.Equal((HandSounds.CutCable, AudioStartKind.OneShot), (start.ClipName, start.Kind));
    }

    [Fact]
    public void A_source_the_scene_already_gave_the_hand_is_kept()
    {
        var world = new World();
        var obj = world.CreateObject("Hand");
        var source = obj.AddComponent<AudioSource>();
        GameSounds.Assign(obj.AddComponent<PickUp>());
        // Assert.Single also rules out a second source added beside the first, so settings the
        // scene made on its own source stay in use.
        Assert.Same(source, Assert.Single(obj.GetComponents<AudioSource>()));
    }
}
