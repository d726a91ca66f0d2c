/*
 * Maps screw numbers 1 to 4 to their flags and objects for ScrewPlate, whose screwBort routine is
 * started with a fixed number by each of the four wrappers.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The fuse cabinet's cover outside, held by four screws.</summary>
public class skruvplattaOutside : ScrewPlate
{
    public bool skruv1, skruv2, skruv3, skruv4;
    public SceneObject? Screw1, Screw2, Screw3, Screw4;

    public override int ScrewCount => 4;

    public IEnumerator Screw1Bort() => screwBort(1);
    public IEnumerator Screw2Bort() => screwBort(2);
    public IEnumerator Screw3Bort() => screwBort(3);
    public IEnumerator Screw4Bort() => screwBort(4);

    protected override ref bool Loosened(int screw)
    {
        // A switch statement, since each branch must return a reference to the field; any number
        // outside 1 to 3 reaches skruv4.
        switch (screw)
        {
            case 1: return ref skruv1;
            case 2: return ref skruv2;
            case 3: return ref skruv3;
            default: return ref skruv4;
        }
    }

    protected override SceneObject? ScrewObject(int screw) => screw switch { 1 => Screw1, 2 => Screw2, 3 => Screw3, _ => Screw4 };
}
