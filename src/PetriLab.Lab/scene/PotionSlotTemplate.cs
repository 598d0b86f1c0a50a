using System.Numerics;
using PetriLab.Engine;
using PetriLab.Potions;
using PetriLab.Rules;

namespace PetriLab.Scenes;

/// <summary>
/// A potion slot with its children in the order the slot finds them by: 0 the picture that
/// travels with it, 1 its label, 2 the sensor tagged "Potion" with its arrow. Beside it, the shelf
/// picture and the count text that stay on the shelf. The sensor sits at the arrow's tip and is so
/// small that, with a cell's trigger, it overlaps at most one cell even at the drag scale of 3.
/// </summary>
public static class PotionSlotTemplate
{
    public const float SensorSize = 0.1f;
    private static readonly Vector2 PictureSize = new(0.64f, 0.96f);
    private const float RestingScale = 1.25f;
    public const float CountTextBelow = 0.92f;
    public const float CountSize = 0.42f;

    public static SceneObject Create(Scene scene, SpriteLibrary library, GameColour colour, Vector3 shelfPlace)
    {
        var flask = library.Sprite("flask_" + colour.ColourKey);
        var slot = scene.CreateObject(colour.PotionName);
        slot.Position = shelfPlace;
        slot.LocalScale = new Vector3(RestingScale);
        var potion = slot.AddComponent<Potion>();
        slot.AddComponent<PotionFingerMoveOffset>();
        slot.AddComponent<BoxCollider>().Size = PictureSize;
        slot.AddComponent<Body2D>();

        var picture = scene.CreateObject("Potion_Picture", slot).AddComponent<SpriteRenderer>();
        picture.Sprite = flask;
        picture.Size = PictureSize;
        picture.SortingOrder = Potion.RestingOrder;

        var label = scene.CreateObject("Potion_Label", slot);
        label.LocalPosition = new Vector3(0, PictureSize.Y * 0.65f, 0);
        var labelText = label.AddComponent<WorldText>();
        labelText.Size = 0.3f;
        labelText.SortingOrder = Potion.DraggedOrder + 2;

        var sensor = scene.CreateObject("Potion_Sensor", slot);
        sensor.Tag = ColourNames.TagPotion;
        sensor.LocalPosition = new Vector3(0, -PictureSize.Y * 0.6f, 0);
        var arrow = sensor.AddComponent<SpriteRenderer>();
        arrow.Sprite = library.Sprite("arrow");
        arrow.Size = new Vector2(0.22f);
        arrow.SortingOrder = Potion.DraggedOrder + 1;
        var trigger = sensor.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(SensorSize);
        trigger.Offset = new Vector2(0, -0.08f);
        trigger.IsTrigger = true;

        var shelfPicture = scene.CreateObject(colour.PotionName + "_Shelf");
        shelfPicture.Position = shelfPlace;
        potion.child_Sprite_Static = shelfPicture.AddComponent<SpriteRenderer>();
        potion.child_Sprite_Static.Sprite = flask;
        potion.child_Sprite_Static.Size = PictureSize * RestingScale;
        potion.child_Sprite_Static.SortingOrder = 800;

        var count = scene.CreateObject(colour.PotionName + "_Count");
        count.Position = shelfPlace - new Vector3(0, CountTextBelow, 0);
        potion.text_child_Static = count.AddComponent<WorldText>();
        potion.text_child_Static.Text = "x0";
        potion.text_child_Static.Size = CountSize;
        potion.text_child_Static.SortingOrder = 801;
        return slot;
    }
}
