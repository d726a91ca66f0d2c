/*
 * Tells ScrewPlate which flag and which object belong to each of two numbered screws, and starts
 * the base class's screwBort routine for either one.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The vent cover indoors, held by two screws.</summary>
public class skruvplatta : ScrewPlate
{
    public bool skruv1, skruv2;
    public SceneObject? Screw1, Screw2;

    public override int ScrewCount => 2;

    public IEnumerator Screw1Bort() => screwBort(1);
    public IEnumerator Screw2Bort() => screwBort(2);

    protected override ref bool Loosened(int screw)
    {
        // Returned by reference, so a write lands in the field itself.
        if (screw == 1) return ref skruv1;
        return ref skruv2;
    }

    protected override SceneObject? ScrewObject(int screw) => screw == 1 ? Screw1 : Screw2;
}
