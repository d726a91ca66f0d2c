using System.Numerics;

namespace FiveMornings.Tests.Enemy;

public class EnemySightTests
{
    // The eye alone: her controller stays off so she stands where she is put.
    private static EnemyFixture Still(int difficulty = 0) => new(difficulty, enemyOn: false);

    [Theory]
    // difficulty, crouching, hiding, squared range
    [InlineData(0, false, false, 700f)]
    [InlineData(0, true, false, 500f)]
    [InlineData(0, false, true, 500f)]
    [InlineData(0, true, true, 300f)]
    [InlineData(1, false, false, 200f)]
    [InlineData(1, true, true, 100f)]
    [InlineData(2, false, false, 800f)]
    [InlineData(3, true, false, 600f)]
    [InlineData(3, true, true, 400f)]
    [InlineData(4, false, false, 200f)]
    [InlineData(4, false, true, 150f)]
    [InlineData(7, true, false, 150f)]
    public void She_sees_him_in_front_only_within_the_range_of_posture_cover_and_difficulty(int difficulty, bool crouching, bool hiding, float range)
    {
        var f = Still(difficulty);
        var her = new Vector3(10f, 0f, 15f);
        f.PlaceMorvah(her, Vector3.UnitZ);
        f.Crouch.PlayerHukarSig = crouching;
        f.Enemy.playerHiding = hiding;
        float Ahead(float d2) => MathF.Sqrt(d2 - 0.04f) + 0.15f; // eye 0.15 ahead of her, 0.2 above his centre

        f.PlacePlayer(her + new Vector3(0f, 0f, Ahead(range + 25f)));
        f.Run(0.1);
        Assert.Equal(range, f.Eye.seeRange);
        Assert.False(f.Enemy.seePlayer);
        // Beyond the range her earlier belief stands.
        f.Enemy.seePlayer = true;
        f.Run(0.1);
        Assert.True(f.Enemy.seePlayer);

        f.Enemy.seePlayer = false;
        f.PlacePlayer(her + new Vector3(0f, 0f, Ahead(range - 25f)));
        f.Run(0.1);
        Assert.True(f.Enemy.seePlayer);
    }

    [Theory]
    // her position, her facing (x), player position, what she believed before, what she believes after
    [InlineData(1f, 2f, 1f, 6f, 2.5f, false, true)]   // clear line, in front
    [InlineData(1f, 5f, 1f, 6f, 5f, true, false)]     // in front, behind the wall
    [InlineData(6f, 2f, 1f, 2f, 2f, true, false)]     // behind her, clear line
    [InlineData(2f, 2f, 0f, 6f, 2f, true, false)]     // beside her, out of the view
    public void A_wall_or_her_view_keeps_him_unseen_and_clears_what_she_believed(float hx, float hz, float faceX, float px, float pz, bool before, bool after)
    {
        var f = Still();
        var facing = faceX == 0f ? Vector3.UnitZ : new Vector3(faceX, 0f, 0f);
        f.PlaceMorvah(new Vector3(hx, 0f, hz), facing);
        f.PlacePlayer(new Vector3(px, 0f, pz));
        f.Enemy.seePlayer = before;
        f.Run(0.1);
        Assert.Equal(after, f.Enemy.seePlayer);
    }

    [Fact]
    public void A_player_in_a_crawl_hole_is_never_seen_even_in_plain_view()
    {
        var f = Still();
        f.PlaceMorvah(new Vector3(1.2f, 0f, 4f), Vector3.UnitZ);
        f.PlacePlayer(new Vector3(1.2f, 0f, 9f));
        for (var i = 0; i < 50; i++)
        {
            f.Run(0.02);
            Assert.False(f.Enemy.seePlayer);
        }
        Assert.True(f.Enemy.playerInHole);
        Assert.True(f.Enemy.playerHiding);

        // One step out of the hole and she has him.
        f.PlacePlayer(new Vector3(1.2f, 0f, 7.2f));
        f.Run(0.1);
        Assert.False(f.Enemy.playerInHole);
        Assert.True(f.Enemy.seePlayer);
    }

    [Fact]
    public void In_a_crawl_hole_right_in_front_of_her_he_is_neither_chased_nor_caught()
    {
        // He creeps in while her back is turned; then she faces the hole.
        var f = new EnemyFixture(morvahAt: new Vector3(1.2f, 0f, 7f), playerAt: new Vector3(1.2f, 0f, 9f));
        f.PlaceMorvah(new Vector3(1.2f, 0f, 7f), -Vector3.UnitZ);
        f.Run(0.1);
        Assert.False(f.Enemy.seePlayer);
        f.PlaceMorvah(new Vector3(1.2f, 0f, 7f), Vector3.UnitZ);
        for (var i = 0; i < 250; i++)
        {
            f.Run(0.02);
            Assert.False(f.Enemy.seePlayer);
            Assert.False(f.Enemy.morvahIsFollow);
            Assert.False(f.Enemy.playerGetCaught);
        }
    }
}
