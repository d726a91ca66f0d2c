using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>The captions for the sounds that matter: off unless chosen, with the side each sound comes from.</summary>
public class CaptionTests
{
    [Theory]
    // offset of the sound, the way he faces, his right: the side told
    [InlineData(0f, 0f, 5f, 0f, 0f, 1f, 1f, 0f, 0f, "ahead")]
    [InlineData(0f, 0f, -5f, 0f, 0f, 1f, 1f, 0f, 0f, "behind")]
    [InlineData(5f, 0f, 1f, 0f, 0f, 1f, 1f, 0f, 0f, "right")]
    [InlineData(-5f, 0f, -2f, 0f, 0f, 1f, 1f, 0f, 0f, "left")]
    // Turned a quarter: what was ahead is now on his left.
    [InlineData(0f, 0f, 5f, 1f, 0f, 0f, 0f, 0f, -1f, "left")]
    // Looking straight down, only his right is left to go by.
    [InlineData(4f, 0f, 4f, 0f, -1f, 0f, 1f, 0f, 0f, "right")]
    [InlineData(0.1f, 4f, 0.1f, 0f, 0f, 1f, 1f, 0f, 0f, "above")]
    [InlineData(0.1f, -4f, 0f, 0f, 0f, 1f, 1f, 0f, 0f, "below")]
    [InlineData(0.2f, 0.5f, 0.2f, 0f, 0f, 1f, 1f, 0f, 0f, "close")]
    public void A_caption_names_the_side_a_sound_comes_from(float ox, float oy, float oz, float fx, float fy, float fz, float rx, float ry, float rz, string side) =>
        Assert.Equal(side, soundCaptions.Side(new Vector3(ox, oy, oz), new Vector3(fx, fy, fz), new Vector3(rx, ry, rz)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Her_steps_near_him_are_captioned_with_their_side_only_when_captions_are_chosen(bool chosen)
    {
        var s = HouseScenario.Load().WakeUp();
        var menu = new MenuSteps(s, MenuDevice.Keyboard);
        s.WaitUntil(() => s.One("OptionButton").ActiveSelf, 5, "the option button");
        if (chosen)
        {
            menu.Pause();
            menu.Press("PauseSettingsButton");
            menu.Press("Captions");
            menu.Back();
            menu.Back();
            Assert.Equal(1f, s.World.Time.TimeScale);
        }
        var eye = s.Eye;
        // Set down on his floor, not in the air at the height of his eye.
        var feet = eye.Position with { Y = s.Player.Transform.Position.Y };
        s.PlaceMorvah(feet + eye.Right * 6f, feet + eye.Right * 12f);
        var lines = Enumerable.Range(0, 3).Select(i => s.One($"CaptionText{i}").GetComponent<UiText>()!).ToArray();
        string? Shown() => lines.FirstOrDefault(l => l.IsActiveAndEnabled && l.Enabled)?.Text;
        var heard = s.TimeUntil(() => Shown() != null, 8);
        if (!chosen)
        {
            Assert.Null(heard);
            return;
        }
        Assert.NotNull(heard);
        Assert.Equal("Her footsteps (right)", Shown());
        // Her steps carry on while she walks near; once she is sent far away the line goes by itself.
        s.PlaceMorvah(eye.Position + new Vector3(0f, 0f, 200f), eye.Position + new Vector3(0f, 0f, 260f));
        s.WaitUntil(() => Shown() == null, soundCaptions.ShownSeconds + 1, "the caption to go");
    }

    [Theory]
    [InlineData(FiveMornings.Game.Sound.Synth.MechanismSounds.BearTrap, "A trap snaps shut (left)")]
    [InlineData(FiveMornings.Game.Sound.Synth.TrapSounds.Blade, "The blade falls (left)")]
    [InlineData(FiveMornings.Game.Sound.Synth.TrapSounds.FreezeHiss, "A trap hisses (left)")]
    [InlineData(FiveMornings.Game.Sound.Synth.HouseSounds.HeavyThud, null)]
    public void A_trap_s_sound_is_captioned_wherever_in_the_house_it_is_played_from(string clip, string? caption)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(PcSettingKeys.Captions, 1);
        var s = HouseScenario.Load(settings: settings).WakeUp();
        var eye = s.Eye;
        s.World.Audio.PlayClipAtPoint(FiveMornings.Game.Sound.Synth.SoundLibrary.Shared.Get(clip), eye.Position - eye.Right * 4f);
        s.Frame();
        var line = s.One("CaptionText0").GetComponent<UiText>()!;
        Assert.Equal(caption, line.Enabled ? line.Text : null);
    }
}
