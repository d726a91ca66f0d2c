using FiveMornings.Engine;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Doors;

/// <summary>Her figure as the physics will have it: a kinematic body that the trigger volumes sense.</summary>
internal static class Bodies
{
    public static void SenseHer(HouseScenario play)
    {
        if (play.Morvah.GetComponent<Rigidbody>() == null) play.Morvah.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
    }
}
