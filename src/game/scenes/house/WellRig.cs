using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The well set going: its crank button, shown while he looks at the crank on the axle and held to wind the rope
/// up, and the end stop that finishes it once the bucket is up.
/// </summary>
public static class WellRig
{
    public const string CrankButton = "BrunnsvevButton";
    /// <summary>The crank is held with the key that takes things: nothing else is offered while he looks at it.</summary>
    public const Key CrankKey = Key.E;

    private static readonly Color ButtonFace = new(0.1f, 0.09f, 0.08f, 0.55f);

    public static void Build(HouseParts house, HouseCanvas canvas, PickUp hand, endDay dayEnd)
    {
        var well = house.Require("Brunn");
        var sound = house.Require("BrunnLjud");
        var ui = new UiBuilder(house.World);
        var button = ui.Button(CrankButton, canvas.Root, UiBuilder.BottomRight, new Vector2(-300, -80), new Vector2(170, 170), "Crank", CrankKey, 30f);
        button.SceneObject.AddComponent(new UiImage { Color = ButtonFace, Sprite = "Disc" });
        button.SceneObject.AddComponent(new vevaBrunnsVev { brunnsVevScriptHolder = well, brunnsLjud = sound });
        button.SceneObject.SetActive(false);

        well.AddComponent(new playerVevar
        {
            brunnsVevButton = button.SceneObject, doorRay = house.DoorRay, rope = house.Require(YardTargets.Rope),
            winch = house.Require("BrunnWinch"), brunnsLjud = sound,
        });
        house.Require(YardTargets.RopeEndTrigger).AddComponent(new stopRopeTrigger
        {
            vevaHolder = well, vev = house.Require("brunnsvevInPlace"), vevButton = button.SceneObject, brunnsLjud = sound,
        });
        hand.brunnsvevsHolder = well;
        dayEnd.brunnsvevButton = button.SceneObject;
    }
}
