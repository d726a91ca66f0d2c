using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using FiveMornings.Tools.Playthrough;

namespace FiveMornings.Tests.Tools;

/// <summary>
/// The bot's hand in the real house, driven only through the stick, the look stick and the shown buttons. She is
/// kept out once he is up (set-up): the claim is about finding and taking, not about her.
/// </summary>
public class BotHandsTests
{
    [Theory]
    // The morning lays placement set 4 on Extreme; the door's extra locks read the next set: the first places.
    // the tag of what lies shut away, what it lies shut in (a glass cabinet has two doors: either will do)
    [InlineData("battery", "loda6")]
    [InlineData("dpadlockCode", "vitrinDoor1,vitrinDoor2")]
    public void The_bot_opens_the_drawer_or_cabinet_a_thing_lies_shut_in_and_takes_it(string tag, string shutIn)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, (int)Difficulty.Extreme);
        settings.SetInt(SettingsKeys.RandomNR, 4);
        var play = HouseScenario.Load(seed: 3, settings).WakeUp();
        play.WaitUntil(() => play.PlayerIsUp, 10);
        play.Enemy.Enabled = false;
        var hands = new BotHands(new BotBody(play.Sim, () => { }), new Log());
        var doors = shutIn.Split(',').Select(name => play.One(name).GetComponent<OpenCloseDoorBase>()!).ToList();
        Assert.DoesNotContain(doors, d => d.DoorOpen);

        var item = hands.Lying(tag);

        Assert.NotNull(item);
        Assert.True(hands.Take(item), $"the bot took the '{tag}' at {item.Transform.Position}");
        Assert.Contains(doors, d => d.DoorOpen);
        Assert.Equal(tag, PickUpItems.All.First(i => i.Held == play.Inventory.HeldItem).Tag);
    }
}
