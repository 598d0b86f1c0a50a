/*
 * Assembles the whole laboratory: Compose registers the art, sets the camera and gives Populate to
 * Scene.Build, then returns the LabScene holding the main components. Populate creates the objects
 * and wires them to each other by assigning their fields directly, so a reference can only be
 * handed on once its object exists. The widgets are built midway, because the speech, hints,
 * bubbles and screen arrangement hang on panels they create. Small helpers make the bare markers,
 * world sprites and doctor poses.
 */
using System.Numerics;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Frontend;
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Potions;
using PetriLab.Records;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Shapes;
using PetriLab.Statistics;

namespace PetriLab.Scenes;

/// <summary>
/// The composition root: makes every object, template, widget and position of the one scene.
/// Objects are made in the order their Starts must run: the sound list before the game manager,
/// which plays the music in its own Start. The table and the pool stay hidden until a game starts,
/// so they build their cells, shapes and pop-ups then.
/// </summary>
public sealed class LabScene
{
    /// <summary>
    /// Private, so that Compose is the only way to an instance; the properties below are still null
    /// until Populate has run.
    /// </summary>
    private LabScene(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    public GameManager GameManager { get; private set; } = null!;
    public PlayableArea PlayableArea { get; private set; } = null!;
    public ObjectPool ObjectPool { get; private set; } = null!;
    public CanvasManager CanvasManager { get; private set; } = null!;
    public AudioManager AudioManager { get; private set; } = null!;
    public Bonus Bonus { get; private set; } = null!;
    public AdsManager AdsManager { get; private set; } = null!;
    public KeyboardCursor KeyboardCursor { get; private set; } = null!;
    public Localization Localization { get; private set; } = null!;

    /// <summary>
    /// Builds the laboratory into an empty <paramref name="scene"/>. The art and sound are drawn here
    /// unless already drawn ones are given; they are never changed, so scenes may share them.
    /// </summary>
    public static LabScene Compose(Scene scene, ArtBook? art = null, SoundBook? sounds = null)
    {
        var library = scene.Services.Library;
        // Must come before Populate, whose templates and sprites look pictures up in the library
        // by name.
        LabArt.Register(library, art ?? new ArtBook());
        sounds ??= new SoundBook();
        scene.Camera.Letterbox.FollowsWindowShape = true;
        scene.Camera.Centre = LabLayout.CameraCentre;
        scene.Camera.WorldHeight = LabLayout.WorldHeight;
        var lab = new LabScene(scene);
        scene.Build(() => lab.Populate(library, sounds));
        return lab;
    }

    private void Populate(SpriteLibrary library, SoundBook sounds)
    {
        var scene = Scene;
        // Created first but completed last: its research spot is set once that marker exists, and
        // its other references at the end of this method.
        var arrangement = scene.CreateObject("ScreenArrangement").AddComponent<ScreenArrangement>();
        var audioObject = scene.CreateObject("AudioManager");
        AudioManager = audioObject.AddComponent<AudioManager>();
        AudioManager.sounds = LabSounds.List(sounds);

        var managerObject = scene.CreateObject(ColourNames.GameManagerObject);
        var gm = GameManager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<PlayerProgress>();
        Bonus = managerObject.AddComponent<Bonus>();
        var localization = Localization = managerObject.AddComponent<Localization>();
        gm.history = managerObject.AddComponent<GameHistory>();
        // A delegate, so the data folder is read only when the history asks for a rebuild, not
        // while the scene is being composed.
        gm.history.RebuildFrom = () => RecordedResults.From(scene.Services.DataFolder);
        gm.audioManager = AudioManager;

        var table = scene.CreateObject("PlayableArea");
        PlayableArea = table.AddComponent<PlayableArea>();
        PlayableArea.table_Container = scene.CreateObject("Table_Container", table);
        // Order -10 keeps the bench beneath the cells' looks, which draw at 0 and above. Hanging
        // it under the table makes it hide and show with the table.
        var bench = WorldSprite("Table_Back", LabLayout.TableCentre, library.Sprite("table_back"), PlayableArea.width, -10);
        bench.SetParent(table, worldPositionStays: true);
        PlayableArea.block_Template = CellTemplate.Create(library);
        gm.playableAreaRef = PlayableArea;

        // The index ties three things together: the place in potionsList, the colour in
        // PotionOrder and the spot on the shelf. Slot 0 stands at x = 0.1 and slot 7 at 0.1 + 7 *
        // 8.8 / 7 = 8.9.
        for (int i = 0; i < 8; i++)
            gm.potionsList[i] = PotionSlotTemplate.Create(scene, library, ColourNames.PotionOrder[i], LabLayout.PotionSlot(i));
        arrangement.ResearchSpot = Marker(ColourNames.ResearchButton, LabLayout.ResearchButton);
        var rotationIcon = WorldSprite("RotationButton", LabLayout.RotationButton, library.Sprite("icon_rotate"), 1.6f, 900);

        var pool = scene.CreateObject("ObjectPool");
        // Far out of sight: the camera's layout height is 1920 / 90 = 21.33 units from a top edge
        // of 13.1, so the view ends near y = -8.2, while the pool lies at -40.
        pool.Position = LabLayout.PoolPosition;
        ObjectPool = pool.AddComponent<ObjectPool>();
        scene.CreateObject(ColourNames.ScoreContainer, pool).LocalPosition = Vector3.Zero;
        ObjectPool.blocksTemplate = ShapeTemplates.Create(library);
        ObjectPool.scoreTemplate = ScoreTemplate.Create(library);
        ObjectPool.go_playerHandsArea = Marker("PlayerHandsArea", LabLayout.HandArea);
        ObjectPool.go_waitingArea = Marker("WaitingArea", LabLayout.WaitingArea);
        gm.objectPoolRef = ObjectPool;

        var doctorImage = Marker("DoctorImage", LabLayout.DoctorPosition);
        gm.go_doc_01 = Doctor("Doctor_01", LabArt.DoctorCalmController, library, doctorImage, out gm.animation_Doc_01);
        gm.go_doc_02 = Doctor("Doctor_02", LabArt.DoctorExcitedController, library, doctorImage, out gm.animation_Doc_02);
        // Both poses share one position and sorting order, so only the calm one starts active;
        // otherwise they would be drawn over each other.
        gm.go_doc_02.SetActive(false);

        var finger = WorldSprite("FingerGlow", LabLayout.HandArea, library.Sprite("cell_empty"), 0.6f, 900);
        // An alpha of 0.12 leaves only a faint blue tint over whatever lies beneath.
        finger.RequireComponent<SpriteRenderer>().Color = new RgbaColor(0.6f, 0.9f, 1f, 0.12f);
        finger.AddComponent<Body2D>();
        finger.AddComponent<BlockFingerMove>();
        finger.AddComponent<FingerGlow>();

        var canvasObject = scene.CreateObject("CanvasManager");
        var cm = CanvasManager = canvasObject.AddComponent<CanvasManager>();
        cm.buttonRotation = rotationIcon;
        var symbols = canvasObject.AddComponent<ColourSymbols>();
        // Assigned here rather than beside the sound list because the levels live on the canvas
        // object and need both managers.
        var levels = AudioManager.Levels = canvasObject.AddComponent<SoundLevels>();
        levels.GameManagerRef = gm;
        levels.CanvasManagerRef = cm;
        var bindings = canvasObject.AddComponent<KeyBindings>();
        var controls = canvasObject.AddComponent<ControlsScreen>();
        controls.CanvasManagerRef = cm;
        controls.Bindings = bindings;
        controls.LocalizationRef = localization;
        canvasObject.AddComponent<MotionChoice>();
        gm.cm = cm;
        // Fills in the canvas manager's panels. Everything below that reads go_GameMode_Panel,
        // from the potion hints to the arrangement's widgets, depends on this having run.
        LabWidgets.Build(scene, library, cm, gm, Bonus, localization);
        localization.eng_button_MAINMENU = localization.eng_button_GAMEMENU = library.Sprite("eng_button");
        localization.rus_button_MAINMENU = localization.rus_button_GAMEMENU = library.Sprite("rus_button");
        PotionHints.Build(new WidgetFactory(scene, library), cm.go_GameMode_Panel, localization);
        var doc = scene.CreateObject("DocSpeach").AddComponent<DocSpeach>();
        gm.docSpeach = doc;
        doc.docImgGameMode = doctorImage;
        // Found by name, so renaming the panel in the widgets stops composition here with a clear
        // message instead of leaving a null for later.
        doc.canvasPlayerButtons = cm.go_GameMode_Panel.FindChild("PlayerButtons")
            ?? throw new InvalidOperationException("the play screen has no PlayerButtons panel");
        // The rotation icon is drawn in the world; under the buttons' panel it comes and goes with them.
        rotationIcon.SetParent(doc.canvasPlayerButtons, worldPositionStays: true);
        // The bubbles become children of the play screen's panel, so they disappear with it
        // whatever their own state.
        DoctorBubbles.Build(new WidgetFactory(scene, library), cm.go_GameMode_Panel, doc);
        // One cursor serves both the keyboard and the pad controls, so either device carries on
        // from where the other left it.
        var cursor = KeyboardCursor = canvasObject.AddComponent<KeyboardCursor>();
        cursor.GameManagerRef = gm;
        var keyboard = canvasObject.AddComponent<KeyboardControls>();
        keyboard.GameManagerRef = gm;
        keyboard.Cursor = cursor;
        keyboard.ColourSymbols = symbols;
        keyboard.Controls = controls;
        var pad = canvasObject.AddComponent<PadControls>();
        pad.GameManagerRef = gm;
        pad.Cursor = cursor;
        pad.Controls = controls;
        scene.PadKeys = PadActions.Table();

        // Left until now because these come from all over the method: the pool, the rotation icon,
        // the doctor and the finished play screen.
        arrangement.GameManager = gm;
        arrangement.ObjectPool = ObjectPool;
        arrangement.RotationIcon = rotationIcon.RequireComponent<SpriteRenderer>();
        arrangement.DoctorImage = doctorImage;
        // The play panel must have a parent, since that parent is passed on as well.
        PlayScreenPlaces.Add(arrangement.Widgets, cm.go_GameMode_Panel.Parent!, cm.go_GameMode_Panel);

        // Needs the game manager, pool and bonus, so it follows their creation.
        SaveHooks.Wire(scene.Services, gm, ObjectPool, Bonus);
        AdsManager = scene.CreateObject("AdsManager").AddComponent<AdsManager>();

        // Switching off the two roots also hides what hangs under them, such as the bench and the
        // score container; the doctor and the finger glow have other parents or none and are
        // unaffected.
        table.SetActive(false);
        pool.SetActive(false);
    }

    /// <summary>
    /// Makes one pose of the doctor and passes its player out, so the caller can store object and
    /// animation in separate fields.
    /// </summary>
    private SceneObject Doctor(string name, string controller, SpriteLibrary library, SceneObject image, out AnimationPlayer animation)
    {
        // No sprite and no size are given, as the picture comes from the controller's frames,
        // which LabArt.Register must already have added.
        var doctor = WorldSprite(name, LabLayout.DoctorPosition, null, 0f, 100);
        // The image marker stands at the same point, so the pose sits exactly on it and follows
        // when the marker is moved.
        doctor.SetParent(image, worldPositionStays: true);
        animation = doctor.AddComponent<AnimationPlayer>();
        animation.RuntimeAnimatorController = library.LoadController(controller);
        return doctor;
    }

    /// <summary>
    /// An object with nothing but a name and a position, used as a spot others refer to or as the
    /// base of a world sprite.
    /// </summary>
    private SceneObject Marker(string name, Vector3 position)
    {
        var marker = Scene.CreateObject(name);
        marker.Position = position;
        return marker;
    }

    /// <summary>A world object with a sprite; a size of 0 keeps the sprite's own size.</summary>
    private SceneObject WorldSprite(string name, Vector3 position, Sprite? sprite, float size, int order)
    {
        var obj = Marker(name, position);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        // One number serves both sides, so the sprite is drawn square: 1.6 gives 1.6 by 1.6 world
        // units.
        if (size > 0) renderer.Size = new Vector2(size);
        return obj;
    }

    /// <summary>Writes the game's state as JSON; every position in world units and in window pixels.</summary>
    public void DumpState(string path, Func<Vector2, Vector2> worldToWindow) => StateDump.Write(this, path, worldToWindow);
}
