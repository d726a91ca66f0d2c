using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Puts disturbed furniture back: a piece knocked over or carried off lives on as a "(Clone)" copy, which is
/// replaced by a fresh copy of its template at the piece's home place and then given the plain name again.
/// </summary>
public class furnitureControlls : Component
{
    public const string CopySuffix = "(Clone)";
    public const float Spacing = 0.5f;

    public SceneObject? bordVR, lampaVR, TavlaVR, TavlaRumBV, LampaRumBV, LjusstakeHall, LjusstakeHall2, LjusstakeCellar;
    public SceneObject? LitenTavla1, LitenTavla2, LitenTavla3, TavlaSR1, ChairSR1, Galge, LampaSR2, LitetBordSR3, TavlaSR3;
    public SceneObject? TavlaKitchen, Tallrik1, Tallrik2, Tallrik3, GallerDoor, WoodenBox, Pedistal, Manikin, BurkOH, TavlaOH;

    public Transform? bordVRPos, lampaVRPos, TavlaVRPos, TavlaRumBVPos, LampaRumBVPos, LjusstakeHallPos, LjusstakeHallPos2, LjusstakeCellarPos;
    public Transform? LitenTavla1Pos, LitenTavla2Pos, LitenTavla3Pos, TavlaSR1Pos, ChairSR1Pos, GalgePos, LampaSR2Pos, LitetBordSR3Pos, TavlaSR3Pos;
    public Transform? TavlaKitchenPos, Tallrik1Pos, Tallrik2Pos, Tallrik3Pos, GallerDoorPos, WoodenBoxPos, PedistalPos, ManikinPos, BurkOHPos, TavlaOHPos;

    /// <summary>The 27 rows in their order: the plain name looked up, the template and the home place.</summary>
    public IReadOnlyList<(string Name, SceneObject? Template, Transform? Place)> Rows() =>
    [
        ("LitetBordVR", bordVR, bordVRPos), ("LampaVR", lampaVR, lampaVRPos), ("TavlaVR", TavlaVR, TavlaVRPos),
        ("RumBVTavla", TavlaRumBV, TavlaRumBVPos), ("RumBVLampa", LampaRumBV, LampaRumBVPos),
        ("LjusstakeHall", LjusstakeHall, LjusstakeHallPos), ("LjusstakeHall2", LjusstakeHall2, LjusstakeHallPos2),
        ("LjusstakeCellar", LjusstakeCellar, LjusstakeCellarPos),
        ("LitenTavla1", LitenTavla1, LitenTavla1Pos), ("LitenTavla2", LitenTavla2, LitenTavla2Pos), ("LitenTavla3", LitenTavla3, LitenTavla3Pos),
        ("TavlaSR1", TavlaSR1, TavlaSR1Pos), ("ChairSR1", ChairSR1, ChairSR1Pos), ("Galge", Galge, GalgePos),
        ("LampaSR2", LampaSR2, LampaSR2Pos), ("LitetBordSR3", LitetBordSR3, LitetBordSR3Pos), ("TavlaSR3", TavlaSR3, TavlaSR3Pos),
        ("TavlaKitchen", TavlaKitchen, TavlaKitchenPos),
        ("Tallrik1", Tallrik1, Tallrik1Pos), ("Tallrik2", Tallrik2, Tallrik2Pos), ("Tallrik3", Tallrik3, Tallrik3Pos),
        ("GallerDoor", GallerDoor, GallerDoorPos), ("WoodenBox", WoodenBox, WoodenBoxPos), ("Pedistal", Pedistal, PedistalPos),
        ("ManikinDoll", Manikin, ManikinPos), ("MetalCanOuthouse", BurkOH, BurkOHPos), ("OldHouseTavla", TavlaOH, TavlaOHPos),
    ];

    public virtual IEnumerator cleanUp()
    {
        foreach (var (name, template, place) in Rows())
        {
            var copyName = name + CopySuffix;
            if (World.Find(copyName) is not { } disturbed) continue;
            World.Destroy(disturbed);
            if (template != null && place != null) World.Instantiate(template, place.Position, place.Rotation);
            yield return new WaitSeconds(Spacing);
            // The disturbed copy is gone by now, so the name finds the fresh one.
            if (World.Find(copyName) is { } fresh) fresh.Name = name;
        }
    }
}
