using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// What the hand lets fall is heard where it lands: every drop template (and the crossbow's dart) carries a
/// sensor a little larger than itself that calls her at each knock on the floor, with a sound that fits it.
/// Built after the items are laid out, so the things lying in the house from the start stay quiet where they lie.
/// </summary>
public static class HouseDropNoises
{
    private static readonly HashSet<string> China = ["vas", "vas2"];
    private static readonly HashSet<string> Soft = ["teddy", "message", "padlockCode", "book", "birdSeed", "meat", "melon", "tb1", "tb2", "tb3", "tb4"];
    private const float HeavyKilograms = 2f;

    public static void Build(HouseParts house, InventoryController inventory, Transform markerTemplate)
    {
        var rig = new NoiseWiring(house.World, house.Morvah, markerTemplate);
        foreach (var item in InventoryItems.DropOrder)
            if (item.DropTemplate(inventory) is { } template)
                Wire(rig, template, new HandObjectFalls { ParentObject = template, ObjectLjud = Sound(item.Name, template) });
        if (inventory.newArrow is { } arrow)
            Wire(rig, arrow, new arrowFalls { ParentObject = arrow, ObjectLjud = SoundLibrary.Shared.Get(FallingObjectSounds.CandlestickFall) });
    }

    private static void Wire(NoiseWiring rig, SceneObject template, HandObjectFalls source)
    {
        var body = template.GetComponent<BoxCollider>()!;
        rig.Sensor(template, Metres.FromWorld(body.Center), Metres.FromWorld(body.Size) + new Vector3(0.04f), template.GetComponent<Rigidbody>()!.Mass, source);
    }

    private static AudioClip Sound(string item, SceneObject template)
    {
        var name = China.Contains(item) ? FallingObjectSounds.ChinaBreak
            : Soft.Contains(item) ? FallingObjectSounds.CardboardBox
            : template.GetComponent<Rigidbody>()!.Mass >= HeavyKilograms ? HouseSounds.HeavyThud
            : FallingObjectSounds.CandlestickFall;
        return SoundLibrary.Shared.Get(name);
    }
}
