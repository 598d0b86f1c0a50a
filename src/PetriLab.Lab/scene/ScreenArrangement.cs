using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Potions;
using PetriLab.Shapes;

namespace PetriLab.Scenes;

/// <summary>
/// Follows the window's shape: a window wider than tall shows the landscape play screen
/// (<see cref="LandscapeLayout"/>), any other the portrait one (<see cref="LabLayout"/>). Crossing
/// the square first puts back a carried shape or potion, then moves the layout's objects (the
/// hand and waiting places, the shelf, the doctor, the research and rotation buttons) and the
/// positions the game keeps of them; a landscape window that only changes its aspect moves the
/// camera and the widgets. A new interface size moves them as a crossing does (<see cref="PlayScreenGrowth"/>).
/// The table and its cells never move. Made before the other objects, so
/// the frame that sees a new shape already plays on it.
/// </summary>
public sealed class ScreenArrangement : Component
{
    public GameManager GameManager { get; set; } = null!;
    public ObjectPool ObjectPool { get; set; } = null!;
    public SceneObject ResearchSpot { get; set; } = null!;
    public SpriteRenderer RotationIcon { get; set; } = null!;
    public SceneObject DoctorImage { get; set; } = null!;
    public List<WidgetPlace> Widgets { get; } = new();

    private bool landscape;
    private float canvasWidth = Letterbox.CanvasWidth;
    private PlayScreenGrowth growth = new(false, 1f);
    private float portraitRotationSize;

    protected override void Update()
    {
        var camera = Scene.Camera;
        var letterbox = camera.Letterbox;
        float scale = Scene.Canvas?.InterfaceScale ?? 1f;
        if (letterbox.Landscape == landscape && letterbox.Width == canvasWidth && scale == growth.Scale) return;
        bool moved = letterbox.Landscape != landscape || scale != growth.Scale;
        landscape = letterbox.Landscape;
        canvasWidth = letterbox.Width;
        if (moved)
        {
            growth = new PlayScreenGrowth(landscape, scale);
            PutBackCarried();
            MoveLayoutObjects();
        }
        if (landscape) LandscapeLayout.Aim(camera);
        else
        {
            camera.Centre = LabLayout.CameraCentre;
            camera.WorldHeight = LabLayout.WorldHeight;
        }
        growth.Zoomed(camera);
        foreach (var widget in Widgets) widget.Apply(camera, growth);
    }

    private void PutBackCarried() => GameManager.PutBackWhatIsHeld();

    private void MoveLayoutObjects()
    {
        var oldHand = ObjectPool.go_playerHandsArea.Position;
        var oldWaiting = ObjectPool.go_waitingArea.Position;
        var hand = growth.Bottom(landscape ? LandscapeLayout.HandArea : LabLayout.HandArea);
        var waiting = growth.Bottom(landscape ? LandscapeLayout.WaitingArea : LabLayout.WaitingArea);
        ObjectPool.go_playerHandsArea.Position = hand;
        ObjectPool.go_waitingArea.Position = waiting;
        ObjectPool.ShownWaitingScale = landscape ? LandscapeLayout.WaitingScale : BlockShape.WaitingScale;
        // The hand and waiting shapes are out of the pool's list while dealt.
        IEnumerable<SceneObject?> shapes = [.. ObjectPool.blocksList, ObjectPool.go_activeBlockShape, ObjectPool.go_waitingBlockShape];
        foreach (var shapeObject in shapes)
        {
            if (shapeObject is null) continue;
            var shape = shapeObject.RequireComponent<BlockShape>();
            if (shape.positionPlayerPickUp == oldHand) shape.positionPlayerPickUp = hand;
            if (shapeObject.Position == oldHand) shapeObject.Position = hand;
            else if (shapeObject.Position == oldWaiting) shapeObject.Position = waiting;
        }

        ResearchSpot.Position = growth.Bottom(landscape ? LandscapeLayout.ResearchButton : LabLayout.ResearchButton);
        DoctorImage.Position = growth.Doctor(landscape ? LandscapeLayout.DoctorPosition : LabLayout.DoctorPosition);
        RotationIcon.GameObject.Position = growth.Bottom(landscape ? LandscapeLayout.RotationButton : LabLayout.RotationButton);
        if (portraitRotationSize == 0f) portraitRotationSize = RotationIcon.Size!.Value.X;
        RotationIcon.Size = new Vector2((landscape ? LandscapeLayout.RotationIconSize : portraitRotationSize) * growth.WorldGrowth);

        for (int i = 0; i < GameManager.potionsList.Length; i++)
        {
            var potion = GameManager.potionsList[i].RequireComponent<Potion>();
            var place = growth.Shelf(landscape ? LandscapeLayout.PotionSlot : LabLayout.PotionSlot, i);
            potion.startPotision = place;
            potion.MoveHome();
            potion.child_Sprite_Static.GameObject.Position = place;
            potion.text_child_Static.GameObject.Position = place - new Vector3(0f, growth.CountBelow(PotionSlotTemplate.CountTextBelow), 0f);
            // The count grows with the interface when drawn; here it keeps its size on screen at 100%.
            potion.text_child_Static.Size = PotionSlotTemplate.CountSize * growth.Zoom;
        }
    }
}
