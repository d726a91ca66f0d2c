/*
 * Inspects the inventory as the loaded house builds it, mostly without playing: references, texts,
 * held models and drop templates. Reflection over public instance fields finds what to check, so a
 * newly added field is covered without changing the tests. The last test does wake the player, and
 * follows one pick-up from the crosshair to the hand.
 */
using System.Numerics;
using System.Reflection;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Inventory;

/// <summary>The inventory as the house lays it out: every reference set, every text worded, every model where it belongs.</summary>
public class InventorySceneTests
{
    /// <summary>The door puzzle's pictures and door come with the puzzles; until then the progress holder points at nothing.</summary>
    private static readonly string[] ArriveWithThePuzzles = ["handleBild", "ironKlumpBild", "plankaDoorHolder", "crowbarBild"];

    /// <summary>
    /// A type listed here must occur exactly once in the house, and its public reference fields are
    /// then checked for null.
    /// </summary>
    private static readonly Type[] Components =
        [typeof(InventoryController), typeof(handObjectMoves), typeof(dropObjects), typeof(placePlankaHole), typeof(SeeObjects), typeof(placePlanka), typeof(haveObjects)];

    [Fact]
    public void Every_reference_of_the_inventory_and_its_buttons_is_set_in_the_house()
    {
        var house = new InventoryHouse();
        var unassigned = new List<string>();
        foreach (var type in Components)
        {
            // Exact type comparison, so a component of a derived class is not counted.
            var found = house.World.Objects.SelectMany(o => o.Components).Where(c => c.GetType() == type).ToList();
            Assert.True(found.Count == 1, $"one {type.Name} in the house, found {found.Count}");
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Only fields typed as scene objects, transforms or components count as
                // references; flags, numbers and collections are passed over.
                var isReference = typeof(SceneObject).IsAssignableFrom(field.FieldType) || typeof(Transform).IsAssignableFrom(field.FieldType)
                    || typeof(Component).IsAssignableFrom(field.FieldType);
                if (isReference && field.GetValue(found[0]) == null && !ArriveWithThePuzzles.Contains(field.Name))
                    unassigned.Add($"{type.Name}.{field.Name}");
            }
        }
        Assert.Empty(unassigned);
    }

    [Fact]
    public void Every_label_and_hint_is_a_hidden_worded_text_on_the_house_canvas()
    {
        var house = new InventoryHouse();
        var inv = house.Inventory;
        var canvas = house.One(HouseInventoryRig.CanvasName).Transform;
        var texts = inv.ItemLabels().Concat(inv.HintTexts()).Select(t => t!).ToList();
        // Two fields pointing at the same text would make the distinct count smaller than the full
        // one.
        Assert.Equal(texts.Count, texts.Distinct().Count());
        Assert.All(texts, t =>
        {
            Assert.True(t.Transform.IsChildOf(canvas), t.Name);
            Assert.False(t.ActiveSelf, t.Name + " starts hidden");
            var words = t.GetComponent<UiText>()!.Text;
            // Catches empty or placeholder wording: at least four characters, beginning with a
            // capital.
            Assert.True(words.Length >= 4 && char.IsUpper(words[0]), $"{t.Name} reads '{words}'");
        });
        // Each text object is named as the field that holds it.
        foreach (var field in typeof(InventoryController).GetFields().Where(f => f.Name.EndsWith("Text")))
            Assert.Equal(field.Name, ((SceneObject)field.GetValue(inv)!).Name);
    }

    [Fact]
    public void Held_models_are_hidden_under_the_eye_and_drop_templates_are_inactive_tagged_bodies()
    {
        var house = new InventoryHouse();
        var inv = house.Inventory;
        var eye = house.One(SceneNames.MainCamera).Transform;
        foreach (var item in InventoryItems.DropOrder)
        {
            var held = item.HeldModel(inv)!;
            // ShownHeldModels reports model names, and the held-model tests compare them with item
            // names, so the two must agree.
            Assert.Equal(item.Name, held.Name);
            Assert.True(held.Transform.IsChildOf(eye) && !held.ActiveSelf, item.Name);
            Assert.NotEmpty(held.GetComponentsInChildren<MeshRenderer>(includeInactive: true));

            var template = item.DropTemplate(inv)!;
            Assert.False(template.ActiveSelf, template.Name);
            Assert.NotEqual(SceneNames.Tags.Untagged, template.Tag);
            Assert.NotNull(template.GetComponent<Rigidbody>());
            // A solid collider is needed for the dropped body to rest on the floor; a trigger
            // would let it fall through.
            Assert.False(template.GetComponent<Collider>()!.IsTrigger);
        }
        Assert.Equal(SceneNames.Teddy, inv.newteddy!.Name);
        // One distinct tag for each of the 41 items in the drop order, so that a tag alone tells
        // which item lies there.
        Assert.Equal(41, InventoryItems.DropOrder.Select(i => i.DropTemplate(inv)!.Tag).Distinct().Count());
    }

    [Fact]
    public void The_take_key_puts_what_the_crosshair_rests_on_into_the_hand()
    {
        var house = new InventoryHouse(awake: true);
        var eye = house.One(SceneNames.MainCamera).Transform;
        var hammer = house.World.Instantiate(house.Inventory.newHammare!, eye.Position + eye.Forward * 0.8f, Quaternion.Identity);
        // Made kinematic before it is activated, so gravity cannot pull it out of the line of
        // sight, 0.8 m ahead of the eye, before the ray finds it.
        hammer.GetComponent<Rigidbody>()!.IsKinematic = true;
        hammer.SetActive(true);
        house.Play.Sim.Frames(2);
        Assert.True(house.Inventory.pickUpButton!.ActiveSelf);
        house.Play.Press(Key.E);
        house.Play.Sim.Frames(1);
        Assert.True(house.Inventory.haveHammare);
        // The hammer lying in the world must go once the flag is set, or the item would exist
        // twice.
        Assert.True(hammer.IsDestroyed);
    }
}
