/*
 * Brings three gun parts one at a time into a bench's trigger and checks that each is laid out
 * there until the third turns them into a gun with ammunition. A part is carried by setting its
 * inventory flag and showing its hand object; the player is then moved into the trigger and out
 * again, with frames run after each move so that the delivery can react.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Weapons;

/// <summary>
/// The three rows bring each part last once, so finishing the gun cannot hang on one particular
/// part.
/// </summary>
public class WorkbenchTests
{
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(3, 1, 2)]
    [InlineData(2, 3, 1)]
    public void Parts_brought_in_any_order_lie_on_the_bench_and_the_last_one_makes_the_gun(int first, int second, int third)
    {
        var world = new World(seed: 2);
        var floor = world.CreateObject("Floor", new Vector3(0f, -0.1f, 0f));
        floor.AddComponent(new BoxCollider { Size = new Vector3(20f, 0.2f, 20f) });
        var controller = world.CreateObject("GameController");
        var inventory = controller.AddComponent<InventoryController>();
        SceneObject Hidden(string name)
        {
            var o = world.CreateObject(name);
            o.SetActive(false);
            return o;
        }
        var bench = world.CreateObject("Bench", new Vector3(0f, 1f, 5f));
        // The trigger reaches from z = 3.5 to 6.5, so the player is inside it at z = 4 and well
        // outside at z = 0.
        bench.AddComponent(new BoxCollider { Size = new Vector3(3f, 2f, 3f), IsTrigger = true });
        var table = new[] { Hidden("Part1Table"), Hidden("Part2Table"), Hidden("Part3Table") };
        var hand = new[] { world.CreateObject("Part1Hand"), world.CreateObject("Part2Hand"), world.CreateObject("Part3Hand") };
        var delivery = bench.AddComponent(new DeliverShotgunParts
        {
            gameController = controller, shotgunPart1Table = table[0], shotgunPart2Table = table[1], shotgunPart3Table = table[2],
            shotgunPart1Hand = hand[0], shotgunPart2Hand = hand[1], shotgunPart3Hand = hand[2],
            dropObjectButton = world.CreateObject("DropButton"), Shotgun = Hidden("Shotgun"), moreAmmo = Hidden("moreAmmo"),
        });
        var player = world.CreateObject("Player", new Vector3(0f, 0.05f, 0f));
        player.Tag = "Player";
        // The centre is half the height, which puts the capsule's feet at the object's own
        // position.
        player.AddComponent(new CharacterController { Radius = 0.35f, Height = 1.8f }).Center = new Vector3(0f, 0.9f, 0f);
        void Frames(int n)
        {
            for (var i = 0; i < n; i++) world.Frame(0.02f);
        }

        var order = new[] { first, second, third };
        for (var k = 0; k < 3; k++)
        {
            var n = order[k];
            // He carries the part up to the bench and back out.
            if (n == 1) inventory.havegunDel1 = true;
            else if (n == 2) inventory.havegunDel2 = true;
            else inventory.havegunDel3 = true;
            hand[n - 1].SetActive(true);
            player.Transform.Position = new Vector3(0f, 0.05f, 4f);
            Frames(3);
            Assert.False(inventory.havegunDel1 || inventory.havegunDel2 || inventory.havegunDel3, "the part left his hand");
            Assert.False(hand[n - 1].ActiveSelf);
            // In the row 3, 1, 2 the parts 3 and 1 must show on the table when delivered, while
            // part 2 brings out the gun and its own table piece stays hidden.
            var last = k == 2;
            Assert.Equal(last, delivery.Shotgun!.ActiveSelf);
            Assert.Equal(last, delivery.moreAmmo!.ActiveSelf);
            Assert.Equal(!last, table[n - 1].ActiveSelf);
            // Stepping out makes the next delivery start with a new entry into the trigger.
            player.Transform.Position = new Vector3(0f, 0.05f, 0f);
            Frames(3);
        }
        // The loop looks only at the part just brought, so this confirms that the two laid down
        // earlier are gone too.
        Assert.All(table, part => Assert.False(part.ActiveSelf));
    }
}
