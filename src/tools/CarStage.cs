using System.Collections;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools;

/// <summary>
/// The car's moments for screenshots: he sits in the repaired car with the engine running ("car"), the wall
/// behind the open garage door has taken its second blow ("carwall"), the car breaks out ("carescape").
/// The repair is taken as done; the buttons are pressed as he would press them.
/// </summary>
public static class CarStage
{
    public static IEnumerator Play(World world, string stage, Action<string> note)
    {
        SceneObject Named(string name) => world.FindAllNamedIncludingInactive(name)[0];
        void Click(string button) => Named(button).GetComponent<UiButton>()!.OnClick.Invoke();
        // The morning's last steps hand him his controls back; he gets in after them.
        yield return new WaitSeconds(3f);
        var check = Named(SceneNames.GameController).GetComponent<checkTheCar>()!;
        (check.batteryOK, check.topplockOK, check.sparkplugOK, check.fuelOK, check.playerHaveCarKey, check.topplocksskruvar) =
            (true, true, true, true, true, checkTheCar.HeadBoltsNeeded);
        Named(SceneNames.Morvah).GetComponent<EnemyAIMorvah>()!.Enabled = false;
        if (stage != "car")
        {
            Named(HouseCarRig.FrontSensor).GetComponent<carFrontSensor>()!.garagedoorOpen = true;
            Named("GarageportLeaf").Transform.Parent!.SceneObject.GetComponent<Animation>()!.Play("garageportOpen");
            world.Destroy(world.Find("GarageportPanel"));
        }
        // A button wires its click when it first shows, as the volume beside the car shows this one.
        Named(HouseCarRig.InOutButton).SetActive(true);
        yield return null;
        Click(HouseCarRig.InOutButton);
        yield return null;
        Click(HouseCarRig.StartButton);
        yield return new WaitSeconds(1f);
        note("in the car, the engine running");
        if (stage == "car") yield break;
        for (var run = 0; run < (stage == "carwall" ? 2 : 3); run++)
        {
            yield return null;
            Click(HouseCarRig.ReverseButton);
            yield return new WaitSeconds(3f);
            yield return null;
            Click(HouseCarRig.ForwardButton);
            yield return new WaitSeconds(3.5f);
            note($"run {run + 1} done, wall hits {Named(HouseCarRig.FrontSensor).GetComponent<carFrontSensor>()!.hitGaragedoorCounter}");
        }
    }
}
