using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Flow;

namespace FiveMornings.Tests.Enemy;

public class EnemyDayStartTests
{
    [Fact]
    public void Each_morning_wakes_her_and_clears_what_yesterday_left_on_her()
    {
        EnemyAIMorvah? enemy = null;
        EnemyEye? eye = null;
        var f = new DayStartFixture(tune: day =>
        {
            var w = day.SceneObject.World;
            day.Morvah = w.CreateObject("MorvahParent");
            enemy = day.Morvah.AddComponent(new EnemyAIMorvah { Enabled = false });
            day.MorvahEye = w.CreateObject("MorvahEyes", day.Morvah);
            eye = day.MorvahEye.AddComponent<EnemyEye>();
        });
        Assert.False(enemy!.Enabled);
        f.Sim.RunFor(23);
        Assert.True(enemy.Enabled);

        // A day ends as the day end leaves her: switched off, with the day's state on her.
        enemy.Enabled = false;
        enemy.timerBed = 2f;
        enemy.playerNearMorvah = enemy.playerHaveTeddy = enemy.playerHiding = enemy.morvahInBastu = enemy.bastuTimeOff = true;
        enemy.bastuTimer = 3f;
        enemy.bastuDoorTimer = 4f;
        eye!.seeRange = 700f;
        f.NextDay();
        Assert.True(enemy.Enabled);
        Assert.Equal((0f, 15f, 20f), (enemy.timerBed, enemy.bastuTimer, enemy.bastuDoorTimer));
        Assert.False(enemy.playerNearMorvah || enemy.playerHaveTeddy || enemy.playerHiding || enemy.morvahInBastu || enemy.bastuTimeOff);
        // Her eye gets the plain range back until its next frame chooses one.
        Assert.Equal(200f, eye.seeRange);
    }
}
