/*
 * Checks what throws her off her normal round: the teddy, a player close behind her, pepper spray,
 * the knock-outs and a frozen player. The tests set the controller's public flags directly, as the
 * item or weapon would, then run frames and read back her speed, tag, eye, eye colour and the
 * objects that appear. Times are measured from the moment a flag is set. The last test instead
 * calls PlayerFreeze and checks what it writes on her controller and eye.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Enemy;

public class EnemyStunAndTeddyTests
{
    /// <summary>
    /// Reads the renderer's shared material, which the fixture creates with 0.588235 in its red,
    /// green and blue channels. The tests compare red alone.
    /// </summary>
    private static Color EyeColor(EnemyFixture f) => f.Enemy.morvahEyeColor!.GetComponent<MeshRenderer>()!.SharedMaterial.Color;

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void The_teddy_draws_her_without_sight_until_it_is_dropped_and_darkens_her_eyes_for_seven_seconds_more(int difficulty, bool hunts)
    {
        var f = new EnemyFixture(difficulty);
        f.Run(0.1);
        f.Enemy.playerHaveTeddy = true;
        // He stays at Far, outside the fixture's closed walls, so in these twenty seconds she can
        // neither see nor reach him, and a chase can come from the teddy alone.
        f.Run(20);
        Assert.False(f.Enemy.seePlayer);
        Assert.Equal(hunts, f.Enemy.morvahIsFollow);
        Assert.Equal(hunts ? 0.226415f : 0.588235f, EyeColor(f).R, 3);
        // On difficulty 4 no chase began and her eyes kept their plain colour, so there is nothing
        // left to time.
        if (!hunts) return;

        f.Enemy.playerHaveTeddy = false;
        var dropped = f.World.Time.TimeSinceStart;
        Assert.True(f.RunUntil(() => !f.Enemy.morvahIsFollow, 7));
        Assert.Equal(6.0, f.World.Time.TimeSinceStart - dropped, 0.05);
        Assert.Equal(0.226415f, EyeColor(f).R, 3);
        // The threshold of 0.5 lies between the dark 0.226 and the plain 0.588. The chase ends six
        // seconds after the drop and the colour returns at seven, one second later.
        Assert.True(f.RunUntil(() => EyeColor(f).R > 0.5f, 2));
        Assert.Equal(7.0, f.World.Time.TimeSinceStart - dropped, 0.05);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Walking_up_behind_her_gets_him_noticed_and_caught_unless_he_is_under_cover(bool hiding, bool caught)
    {
        var her = new Vector3(5f, 0f, 2f);
        var f = new EnemyFixture(morvahAt: her);
        f.PlaceMorvah(her, Vector3.UnitX);
        f.Run(0.1);
        f.Enemy.playerHiding = hiding;
        // He stands 1.1 m behind the point where she was placed facing +X, out of her view. Cover
        // must stop the noticing itself, which is why playerNearMorvah is checked as well as the
        // capture.
        f.PlacePlayer(her - new Vector3(1.1f, 0f, 0f));
        f.RunUntil(() => f.Enemy.playerGetCaught, 1);
        Assert.Equal(caught, f.Enemy.playerGetCaught);
        Assert.Equal(caught, f.Enemy.playerNearMorvah);
    }

    [Fact]
    public void Pepper_blinds_her_for_thirty_seconds_and_she_walks_on_blind_once_the_hit_clip_ends()
    {
        var f = new EnemyFixture();
        // A few frames let her start up before the flags are set, so the hit strikes a controller
        // that is already running.
        f.Run(0.1);
        // What the spray does when it hits her.
        f.Enemy.hitByPepper = f.Enemy.hitByPepperStart = true;
        f.Enemy.morvahPepperReact = false;
        f.Enemy.blindTimer = 30f;
        var hit = f.World.Time.TimeSinceStart;
        f.Run(0.1);
        Assert.Equal("PepperHit", f.Animator.CurrentStateName);
        Assert.Equal(0f, f.Agent.Speed);
        Assert.False(f.Eye.Enabled);
        Assert.False(f.Enemy.GetComponent<Collider>()!.Enabled);

        // The hit has two phases: hitByPepperStart holds her still for the clip, while hitByPepper
        // and the blindness last until blindTimer has run down. Between them she walks at patrol
        // speed with her eye still off.
        Assert.True(f.RunUntil(() => !f.Enemy.hitByPepperStart, 3));
        Assert.Equal(EnemyAIMorvah.PatrolSpeed, f.Agent.Speed);
        Assert.False(f.Enemy.OutOfAction);
        Assert.True(f.RunUntil(() => f.Eye.Enabled, 30));
        Assert.Equal(30.0, f.World.Time.TimeSinceStart - hit, 0.05);
        Assert.False(f.Enemy.hitByPepper);
        Assert.True(f.Enemy.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// The gun picks the shot variant of the text, the other stuns the plain one: difficulty 5 with
    /// the gun shows ExtremeShotText, difficulty 3 with freeze shows ExtremeText.
    /// </summary>
    [Theory]
    // difficulty, which stun, seconds until the doll, the message shown
    [InlineData(0, "arrow", 3f, "NormalText")]
    [InlineData(1, "car", 0f, "EasyText")]
    [InlineData(2, "gun", 0f, "HardShotText")]
    [InlineData(3, "freeze", 2.5f, "ExtremeText")]
    [InlineData(5, "gun", 0f, "ExtremeShotText")]
    public void A_knock_out_leaves_a_doll_and_the_message_of_her_difficulty(int difficulty, string stun, float delay, string message)
    {
        var f = new EnemyFixture(difficulty);
        f.Run(0.1);
        // Templates are inactive, so the dolls are later searched for by their clone name with
        // inactive objects included.
        SceneObject Template(string name)
        {
            var o = f.World.CreateObject(name);
            o.SetActive(false);
            return o;
        }
        SceneObject Message(string name)
        {
            var o = f.World.CreateObject(name);
            o.AddComponent<MorvahGoneText>();
            return o;
        }
        f.Enemy.morvahRagdoll = Template("Ragdoll").Transform;
        f.Enemy.morvahForceRagdoll = Template("ShotRagdoll").Transform;
        f.Enemy.morvahFreezedoll = Template("FrozenDoll").Transform;
        // Points at her visible body, which must be switched off once the doll has taken its
        // place.
        f.Enemy.morvahDisaper = f.Enemy.animationHolder;
        (f.Enemy.morvahGoneNormalText1, f.Enemy.morvahGoneEasyText1, f.Enemy.morvahGoneHardText1, f.Enemy.morvahGoneExtremeText1) =
            (Message("NormalText"), Message("EasyText"), Message("HardText"), Message("ExtremeText"));
        (f.Enemy.morvahGoneNormalShotText, f.Enemy.morvahGoneEasyShotText, f.Enemy.morvahGoneHardShotText, f.Enemy.morvahGoneExtremeShotText) =
            (Message("NormalShotText"), Message("EasyShotText"), Message("HardShotText"), Message("ExtremeShotText"));
        var doll = stun switch { "gun" => "ShotRagdoll", "freeze" => "FrozenDoll", _ => "Ragdoll" };
        switch (stun)
        {
            case "arrow": f.Enemy.hitByArrow = true; break;
            case "car": f.Enemy.hitByCar = true; break;
            case "gun": f.Enemy.hitByGun = true; break;
            default: f.Enemy.freeze = true; break;
        }
        var struck = f.World.Time.TimeSinceStart;
        f.Run(0.02);
        // Set in the first frame for every stun, even when the doll itself follows seconds later,
        // as with the arrow at 3 s.
        Assert.True(f.Enemy.ragdollSpawn);
        Assert.Equal(0f, f.Agent.Speed);
        Assert.Equal(stun == "gun" ? "morvah" : "Untagged", f.Enemy.SceneObject.Tag);

        Assert.True(f.RunUntil(() => f.World.FindAllNamedIncludingInactive(doll + "(Clone)").Count > 0, delay + 0.5));
        Assert.Equal(delay, f.World.Time.TimeSinceStart - struck, 0.05);
        Assert.Single(f.World.FindAllNamedIncludingInactive(doll + "(Clone)"));
        Assert.False(f.Enemy.animationHolder!.ActiveSelf);
        var shown = f.World.Objects.Where(o => o.GetComponent<MorvahGoneText>() is { textOnOff: true }).Select(o => o.Name);
        // Compares the whole list, so a second message switched on beside the right one fails too.
        Assert.Equal([message], shown);
    }

    [Fact]
    public void A_frozen_player_is_plain_to_her_and_she_comes_to_look()
    {
        var f = new EnemyFixture();
        f.Run(0.1);
        f.Eye.seeRange = 700f;
        f.Enemy.timerSearch = 5f;
        f.Enemy.startTimerSearch = f.Enemy.MorvahSearching = true;
        var freeze = f.World.CreateObject("GameController").AddComponent(new PlayerFreeze
        {
            Morvah = f.Enemy.SceneObject, MorvahEye = f.Eye.SceneObject, player = f.Player,
        });
        // No frame runs between this call and the checks, so the values are those the call itself
        // wrote. A frame would let her eye choose its range anew.
        freeze.playerFreezeStuck();
        Assert.Equal((0f, 200f), (f.Enemy.timerSearch, f.Eye.seeRange));
        Assert.True(f.Enemy.morvahHearObject);
        Assert.False(f.Enemy.startTimerSearch || f.Enemy.MorvahSearching);
    }
}
