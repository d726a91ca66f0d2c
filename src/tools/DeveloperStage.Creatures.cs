using System.Collections;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools;

/// <summary>
/// The small creatures, each met where it lives and then held still (time stopped) so that a screenshot taken any
/// time after the hold shows the same moment: the nightmare's rats running in the cellar, the bats bursting over
/// the attic stairs, the mannequin turned after him, the spider running at him in the inner loft and its bite seen
/// from his eye, the crow on its perch in the cage.
/// </summary>
public sealed partial class DeveloperStage
{
    private static string[] CreatureStages => ["rats", "bats", "mannequin", "spider", "spiderattack", "crow"];

    private IEnumerator Creatures()
    {
        // She is kept out of these; only the bite needs her mind, to end the day.
        PlaceMorvah(Plan(-6.5f, 0f, 4.5f), Plan(-6.5f, 0f, 8f));
        if (Stage != "spiderattack") Enemy.Enabled = false;
        yield return Stage switch
        {
            "rats" => RatsRunning(),
            "bats" => BatsBursting(),
            "mannequin" => MannequinTurned(),
            "crow" => CrowInItsCage(),
            _ => SpiderComing(),
        };
    }

    /// <summary>The nightmare lets the rats out in the cellar; three seconds on, the first is watched from beside it as it runs.</summary>
    private IEnumerator RatsRunning()
    {
        PlacePlayer(Plan(-5f, 6.42f, 8f), 0f);
        Named("Rats").SetActive(true);
        var rat = Named("rat1");
        yield return new WaitSeconds(3f);
        var heading = rat.Transform.Forward with { Y = 0f };
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading));
        var at = rat.Transform.Position + Metres.ToWorld(new Vector3(0f, 0.08f, 0f));
        Watch(at + side * Metres.ToWorld(0.9f) + heading * Metres.ToWorld(0.5f) + Metres.ToWorld(new Vector3(0f, 0.35f, 0f)), at, 50f);
        Hold($"rat1 running: {rat.GetComponent<ratController>()!.ratR}");
    }

    /// <summary>He comes up the attic stairs into the bats' place; they burst out at him, seen from the loft.</summary>
    private IEnumerator BatsBursting()
    {
        var flock = Named("bats");
        // Ahead of their flight, looking back at them against the lamp by the stairs.
        Watch(Plan(-2.2f, 7.6f, 7.6f), Plan(-2.4f, 8.0f, 10.2f), 50f);
        PlacePlayer(Named("BatsTrigger").Transform.Position with { Y = Plan(0f, 6.42f, 0f).Y }, 180f);
        yield return new WaitUntil(() => flock.ActiveSelf);
        Note("the bats burst out");
        yield return new WaitSeconds(0.7f);
        Hold($"the bats in flight, fluttering: {flock.GetComponent<AudioSource>()!.IsPlaying}");
    }

    /// <summary>He steps up beside the upstairs mannequin, off to its side; it turns its face after him.</summary>
    private IEnumerator MannequinTurned()
    {
        var doll = Named("ManikinDoll");
        var at = doll.Transform.Position;
        // East of it, well off the way it faces, in the room.
        PlacePlayer(Plan(2.6f, 3.22f, 15.1f), -90f);
        yield return null;
        LookDownAt(at + Metres.ToWorld(new Vector3(0f, 1.3f, 0f)));
        yield return new WaitUntil(() => doll.GetComponent<manikinMove>()!.startStopMoving);
        Note("the mannequin turns after him");
        yield return new WaitSeconds(2.5f);
        var toHim = Vector3.Normalize((Player.Transform.Position - at) with { Y = 0f });
        var side = Vector3.Cross(Vector3.UnitY, toHim);
        // Over his shoulder, a step behind him.
        Watch(Player.Transform.Position + toHim * Metres.ToWorld(0.9f) + side * Metres.ToWorld(0.4f) + Metres.ToWorld(new Vector3(0f, 1.6f, 0f)),
            at + Metres.ToWorld(new Vector3(0f, 1.3f, 0f)), 55f);
        Hold("the mannequin faces him");
    }

    /// <summary>The crow in the yard's cage, beside the nest with the key it guards, seen in profile.</summary>
    private IEnumerator CrowInItsCage()
    {
        var cage = Named("Bur").Transform.Position;
        PlacePlayer(cage + Metres.ToWorld(new Vector3(0f, 0.02f, 2.4f)), 180f);
        yield return null;
        LookDownAt(cage + Metres.ToWorld(new Vector3(0f, 1.3f, 0f)));
        // Its profile through the side bars.
        Watch(cage + Metres.ToWorld(new Vector3(1.1f, 1.45f, 0.35f)), cage + Metres.ToWorld(new Vector3(-0.2f, 1.22f, 0.05f)), 45f);
        yield return new WaitSeconds(1.2f);
        Hold("the crow on its perch");
    }

    /// <summary>
    /// He walks into the inner loft toward the nest's hatch; the spider comes out and runs at him, watched from the
    /// side ("spider"); or it reaches him and bites, seen from his eye as he dies ("spiderattack").
    /// </summary>
    private IEnumerator SpiderComing()
    {
        var spider = Named("Spider").GetComponent<spiderControll>()!;
        PlacePlayer(Named("SpiderLeaveTrigger").Transform.Position with { Y = Plan(0f, 6.42f, 0f).Y } + Metres.ToWorld(new Vector3(0.8f, 0f, 0f)), 0f);
        yield return null;
        var body = Player.GetComponent<CharacterController>()!;
        var hatch = Named("SpiderLucka").Transform.Position;
        LookDownAt(hatch);
        while (spider.spiderInNest)
        {
            var toHatch = (hatch - Player.Transform.Position) with { Y = 0f };
            body.Move(Vector3.Normalize(toHatch) * Metres.ToWorld(1.4f) * World.Time.DeltaTime);
            yield return null;
        }
        Note("the spider leaves its nest for him");
        if (Stage == "spider")
        {
            yield return new WaitUntil(() => Vector3.Distance(spider.Transform.Position, Player.Transform.Position) < Metres.ToWorld(2.2f));
            var at = spider.Transform.Position + Metres.ToWorld(new Vector3(0f, 0.3f, 0f));
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, spider.Transform.Forward with { Y = 0f }));
            Watch(at + side * Metres.ToWorld(1.6f) + spider.Transform.Forward * Metres.ToWorld(0.6f) + Metres.ToWorld(new Vector3(0f, 0.7f, 0f)), at, 60f);
            Hold($"the spider running at him: {spider.spider2AnimHolder!.CurrentStateName}");
            yield break;
        }
        yield return new WaitUntil(() => spider.SpiderBitePlayer);
        Note("the spider bites");
        yield return new WaitSeconds(1.6f);
        Hold("his dying view on the spider");
    }

    /// <summary>A camera of the stage's own, over the player's.</summary>
    private void Watch(Vector3 from, Vector3 at, float fieldOfView)
    {
        var view = World.CreateObject("CreatureStageView", from);
        view.Transform.LookAt(at);
        view.AddComponent(new Camera { FieldOfView = fieldOfView, FarClip = Metres.ToWorld(40f), Depth = 1000f });
    }

    /// <summary>Time stops: every screenshot from here on shows this moment.</summary>
    private void Hold(string what)
    {
        World.Time.TimeScale = 0f;
        Note($"held: {what}");
    }
}
