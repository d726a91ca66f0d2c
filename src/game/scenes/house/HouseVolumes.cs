using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The trigger volumes of the player's world: the hiding places she cannot see into, and the thresholds
/// where the house's air gives way to the night's. The attic's holes drop him one storey into a room of the
/// house, a fall he survives: they start no fall clock.
/// </summary>
public static class HouseVolumes
{
    /// <summary>Puts the volumes on the house and returns the night's air they fade to.</summary>
    public static SceneObject Build(HouseParts house, HouseCanvas canvas, SceneObject houseAmbience)
    {
        var world = house.World;
        var morvah = house.Morvah;
        var eyes = house.MorvahEyes;
        var crouch = canvas.CrouchButton.SceneObject;

        var night = world.CreateObject("NightAmbience", house.SoundEffects).AddComponent<backgroundSound>();
        GameSounds.Assign(night, AmbientSounds.Crickets);

        house.Require("crawlHoleTrigger").AddComponent(new crawlHoleTrigger { morvah = morvah, morvahEyes = eyes, crouchButton = crouch });
        house.Require("BathroomVent").AddComponent(new crawlVentilTrumma { morvah = morvah, morvahEyes = eyes, crouchButton = crouch });
        house.Require("gardeTrigger").AddComponent(new gardeTrigger { morvah = morvah });
        house.Require("BastuTrigger").AddComponent(new BastuTrigger { morvah = morvah });

        // Coming near the pond arms the splash; the first step into the water makes it.
        var pond = Grounds.Pond;
        var splash = Volume(world, "plaskTrigger", new Vector3(pond.CenterX, 0.2f, pond.CenterZ), new Vector3(pond.Width - 0.4f, 0.8f, pond.Depth - 0.4f));
        splash.AddComponent(new plaskLjudTrigger { plaskljud = SoundLibrary.Shared.Get(BodySounds.Splash) })
            .source = splash.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false });
        splash.SetActive(false);
        Volume(world, "activatePlaskTrigger", new Vector3(pond.CenterX, 1f, pond.CenterZ), new Vector3(pond.Width + 3f, 2f, pond.Depth + 3f))
            .AddComponent(new activatePlaskTrigger { plaskTrigger = splash });

        // Each doorway to the night has a volume inside (house air) and one outside (night air).
        foreach (var (x, z, outward) in new[] { (0.5f, HousePlan.South, -1f), (2f, HousePlan.North, 1f) })
        {
            Volume(world, "fadeBGsoundsIn", new Vector3(x, 1f, z - outward * 1.0f), new Vector3(1.6f, 2f, 0.8f))
                .AddComponent(new fadeBGsounds { Sound1 = night.SceneObject, Sound2 = houseAmbience });
            Volume(world, "fadeBGsoundsOut", new Vector3(x, 1f, z + outward * 1.0f), new Vector3(1.6f, 2f, 0.8f))
                .AddComponent(new fadeBGsounds { Sound1 = houseAmbience, Sound2 = night.SceneObject });
        }
        // His first steps out of the bedroom tell him, once a game, that he must get out.
        var corridor = new Vector3(-5f, Levels.FloorY(Level.Upper) + 1f, HousePlan.CorridorSouth + 1.2f);
        Volume(world, "NeedToGetOutTrigger", corridor, new Vector3(1.6f, 2f, 0.8f))
            .AddComponent(new NeedToGetOuttrigger { needToGetOutText = canvas.HaveToLeave });
        return night.SceneObject;
    }

    private static SceneObject Volume(World world, string name, Vector3 centre, Vector3 size)
    {
        var volume = world.CreateObject(name, Metres.ToWorld(centre));
        volume.Layer = SceneNames.Layers.Volumes;
        volume.AddComponent(new BoxCollider { Size = Metres.ToWorld(size), IsTrigger = true });
        return volume;
    }
}
