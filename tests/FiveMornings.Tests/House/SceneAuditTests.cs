/*
 * Checks the table SceneNames.ByScene against the scenes as they are really built. Built loads one
 * scene into a new Simulation and hands back its world, and Missing holds that world against a
 * row's names, tags and clips, returning a sentence for each one absent, so an audit passes on an
 * empty list. One fact feeds Missing a row of wrong entries to prove that it can fail at all. The
 * sprite audit works apart from the table, comparing what components refer to with the names in
 * SpriteLibrary.
 */
using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.House;

/// <summary>Every scene the game loads against the names, tags and clips its code looks up there by string.</summary>
public sealed class SceneAuditTests
{
    public static TheoryData<string> Scenes() => new(SceneNames.ByScene.Select(s => s.Scene));

    [Fact]
    public void TheTableHasARowForEveryScenePlayedAndNoOther()
    {
        string[] played = [GameScenes.Splash, GameScenes.Menu, GameScenes.House, GameScenes.End];
        // Both sides are sorted, so the order of rows is free, but a missing, extra or doubled row
        // fails. The Single call in the lookup audit leans on the same rule.
        Assert.Equal(played.Order(), SceneNames.ByScene.Select(s => s.Scene).Order());
        var registry = GameScenes.CreateRegistry();
        Assert.All(played, s => Assert.True(registry.Contains(s), $"'{s}' is not registered"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryNameTagAndClipLookedUpInASceneIsThere(string scene)
    {
        var lookups = SceneNames.ByScene.Single(s => s.Scene == scene);
        Assert.Empty(Missing(Built(scene), lookups));
    }

    [Fact]
    public void ANameTagOrClipASceneLacksIsReportedWithTheSceneAndWhatIsMissing()
    {
        var world = Built(GameScenes.End);
        // One absent entry of each kind; the expected sentences come in the order Missing builds
        // them: names, tags, clips.
        var misspelt = new SceneLookups(GameScenes.End, ["morvahModel"], ["golv"], ["Idle"]);
        Assert.Equal(
        [
            $"'{GameScenes.End}' has no object named 'morvahModel'",
            $"'{GameScenes.End}' has no object tagged 'golv'",
            $"'{GameScenes.End}' has no clip or animator state 'Idle'",
        ], Missing(world, misspelt));
    }

    [Fact]
    public void NamesMadeAtRunTimeAreNotLookedUpAsIfBuilt()
    {
        foreach (var row in SceneNames.ByScene)
            Assert.DoesNotContain(row.Names.Concat(row.Tags), SceneNames.MadeAtRunTime.ContainsKey);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySpriteAnImageShowsOrIsSwappedToIsOneTheDesktopPaints(string scene)
    {
        var world = Built(scene);
        // The on-screen controls come with the first frame.
        world.Frame(1f / 60f);
        // Takes in hidden components too, and lets a sprite be null where a component has none;
        // OfType drops the nulls later.
        IEnumerable<string?> Found<T>(Func<T, IEnumerable<string?>> names) where T : Component =>
            world.FindComponents<T>(includeInactive: true).SelectMany(names);
        var sprites = Found<UiImage>(i => [i.Sprite])
            .Concat(Found<splashScreenStart>(s => [s.yarvickVanlig, s.yarvickUtsmetad]))
            .Concat(Found<playerCrawl>(c => [c.standTexture, c.crouchTexture]))
            .Concat(Found<HideButton>(h => [h.hideTexture, h.UnhideTexture]))
            .Concat(Found<fadeText>(f => [f.buttonEffect, f.playButtonSprite]))
            .OfType<string>().Distinct().ToList();
        // Case is ignored, so a sprite asked for in capitals matches one painted under a
        // small-letter name.
        var painted = SpriteLibrary.Names.ToHashSet(StringComparer.OrdinalIgnoreCase);
        Assert.Empty(sprites.Where(s => !painted.Contains(s)).Select(s => $"'{scene}' shows sprite '{s}', which is not painted"));
    }

    private static World Built(string scene) => new Simulation(GameScenes.CreateRegistry()).Load(scene).World;

    private static List<string> Missing(World world, SceneLookups lookups)
    {
        var tags = world.Objects.Select(o => o.Tag).ToHashSet();
        var animations = world.FindComponents<Engine.Animation>(includeInactive: true);
        var controllers = world.FindComponents<Animator>(includeInactive: true).Select(a => a.Controller).OfType<AnimatorController>().Distinct().ToList();
        // A clip counts if an Animation or an animator state anywhere in the scene bears its name;
        // which object carries it is not checked here.
        bool Plays(string clip) => animations.Any(a => a.HasClip(clip)) || controllers.Any(c => c.GetState(clip) != null);
        return
        [
            .. lookups.Names.Where(n => world.FindAllNamedIncludingInactive(n).Count == 0).Select(n => $"'{lookups.Scene}' has no object named '{n}'"),
            .. lookups.Tags.Where(t => !tags.Contains(t)).Select(t => $"'{lookups.Scene}' has no object tagged '{t}'"),
            .. lookups.Clips.Where(c => !Plays(c)).Select(c => $"'{lookups.Scene}' has no clip or animator state '{c}'"),
        ];
    }
}
