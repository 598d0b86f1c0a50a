using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Shapes;

namespace PetriLab.Field;

/// <summary>
/// One cell of the table. Its state is its name: "Block_Blank" (empty), a colour key (a plain
/// piece, or a potion block while <see cref="isPotion"/>), or a virus key. Its children are those of
/// <see cref="CellChildren"/>. The empty look's tint changes only through <see cref="Tint"/>.
/// Building, registration, the reveal sweep, the explosion timer and the recolouring after a drop
/// live here; matching, clearing, the fit test and the overlap handlers in the other parts of the class.
/// </summary>
public sealed partial class TableBlock : Component
{
    public SceneObject go_tableBlock = null!;
    public SceneObject go_empty_Block = null!;
    public SceneObject go_filled_Block = null!;
    public Sprite?[] sprites = new Sprite?[8];
    public Sprite?[] spritesPotionBlock = new Sprite?[8];
    public SpriteRenderer table_EmptyBlock_Sprite = null!;
    public SpriteRenderer table_FilledBlock_Sprite = null!;
    public AnimationPlayer spriteAnimation = null!;
    public AnimationController?[] virusController = new AnimationController?[8];
    public string tableBlockName = "";
    public bool scoreWasAdded;
    public int column;
    public int row;
    public ObjectPool objectPoolRef = null!;
    public PlayerProgress playerProgressRef = null!;
    public PlayableArea playableAreaRef = null!;
    public GameManager gameManagerRef = null!;
    public SceneObject go_blue_virus_expl = null!;
    public SceneObject go_green_virus_expl = null!;
    public SceneObject go_lightblue_virus_expl = null!;
    public SceneObject go_orange_virus_expl = null!;
    public SceneObject go_purple_virus_expl = null!;
    public SceneObject go_red_virus_expl = null!;
    public SceneObject go_white_virus_expl = null!;
    public SceneObject go_yellow_virus_expl = null!;
    public int timeForExplEffect;
    /// <summary>How many fixed steps a cured virus's burst shows.</summary>
    public const int ExplosionSteps = 23;
    public SceneObject go_blue_potion_block = null!;
    public SceneObject go_green_potion_block = null!;
    public SceneObject go_lightblue_potion_block = null!;
    public SceneObject go_orange_potion_block = null!;
    public SceneObject go_purple_potion_block = null!;
    public SceneObject go_red_potion_block = null!;
    public SceneObject go_white_potion_block = null!;
    public SceneObject go_yellow_potion_block = null!;
    public RgbaColor blackColor;
    public RgbaColor redColor;
    public RgbaColor colorDefault;
    public RgbaColor greenColor;
    public float timerAwake;
    public RgbaColor testColor;
    public bool isEmpty = true;
    public bool slotWithVirus;
    public bool isHighlighted;
    public bool isPotion;
    public string positionIn2DArray = "";
    /// <summary>The tints are made to lie over a whole bare cell; on a thin rim they must be this much stronger to be seen.</summary>
    private const float MarkerStrength = 3f;

    private SceneObject[] explosions = [];
    private SpriteRenderer hoverMarker = null!;
    private SceneObject[] potionBlocks = [];

    protected override void Awake()
    {
        go_tableBlock = GameObject;
        go_filled_Block = GameObject.GetChild(CellChildren.FilledLook);
        spriteAnimation = go_filled_Block.RequireComponent<AnimationPlayer>();
        go_empty_Block = GameObject.GetChild(CellChildren.EmptyLook);
        var library = Scene.Services.Library;
        for (int index = 0; index < 8; index++)
            virusController[index] = library.LoadController(ColourNames.CellOrder[index].AnimationController);
        blackColor = new RgbaColor(0, 0, 0, 0.25f);
        redColor = new RgbaColor(1, 0, 0, 0.5f);
        colorDefault = new RgbaColor(1, 1, 1, 0.35f);
        greenColor = new RgbaColor(0.1f, 1, 0, 0.85f);
        testColor = new RgbaColor(1, 1, 1, 1);
        table_EmptyBlock_Sprite = FindLook(ColourNames.EmptyBlockSprite);
        table_FilledBlock_Sprite = FindLook(ColourNames.FilledBlockSprite);
        go_blue_virus_expl = GameObject.GetChild(ColourNames.Blue.ExplosionChild);
        go_green_virus_expl = GameObject.GetChild(ColourNames.Green.ExplosionChild);
        go_lightblue_virus_expl = GameObject.GetChild(ColourNames.LightBlue.ExplosionChild);
        go_orange_virus_expl = GameObject.GetChild(ColourNames.Orange.ExplosionChild);
        go_purple_virus_expl = GameObject.GetChild(ColourNames.Purple.ExplosionChild);
        go_red_virus_expl = GameObject.GetChild(ColourNames.Red.ExplosionChild);
        go_white_virus_expl = GameObject.GetChild(ColourNames.White.ExplosionChild);
        go_yellow_virus_expl = GameObject.GetChild(ColourNames.Yellow.ExplosionChild);
        go_blue_potion_block = GameObject.GetChild(ColourNames.Blue.PotionBlockChild);
        go_red_potion_block = GameObject.GetChild(ColourNames.Red.PotionBlockChild);
        go_green_potion_block = GameObject.GetChild(ColourNames.Green.PotionBlockChild);
        go_yellow_potion_block = GameObject.GetChild(ColourNames.Yellow.PotionBlockChild);
        go_orange_potion_block = GameObject.GetChild(ColourNames.Orange.PotionBlockChild);
        go_lightblue_potion_block = GameObject.GetChild(ColourNames.LightBlue.PotionBlockChild);
        go_purple_potion_block = GameObject.GetChild(ColourNames.Purple.PotionBlockChild);
        go_white_potion_block = GameObject.GetChild(ColourNames.White.PotionBlockChild);
        hoverMarker = GameObject.GetChild(CellChildren.HoverMarker).RequireComponent<SpriteRenderer>();
        explosions = [go_blue_virus_expl, go_green_virus_expl, go_lightblue_virus_expl, go_orange_virus_expl,
            go_purple_virus_expl, go_red_virus_expl, go_white_virus_expl, go_yellow_virus_expl];
        potionBlocks = [go_blue_potion_block, go_red_potion_block, go_green_potion_block, go_yellow_potion_block,
            go_orange_potion_block, go_lightblue_potion_block, go_purple_potion_block, go_white_potion_block];
        isHighlighted = false;
        isPotion = false;
        isEmpty = true;
        tableBlockName = ColourNames.BlockBlank;
    }

    private SpriteRenderer FindLook(string childName)
    {
        for (int i = 0; i < GameObject.ChildCount; i++)
            if (GameObject.GetChild(i).Name == childName) return GameObject.GetChild(i).RequireComponent<SpriteRenderer>();
        throw new InvalidOperationException($"the cell template has no child named '{childName}'");
    }

    /// <summary>Registration: the cell joins the table's list and, unless a saved game waits, gets its reveal countdown.</summary>
    protected override void Start()
    {
        go_filled_Block.SetActive(false);
        go_empty_Block.SetActive(false);
        playerProgressRef = PlayerProgress.instance!;
        gameManagerRef = GameManager.instance!;
        playableAreaRef = gameManagerRef.playableAreaRef;
        objectPoolRef = gameManagerRef.objectPoolRef;
        playableAreaRef.blocks_PlayableArea.Add(GameObject);
        if (!Scene.Services.Settings.SavedGameWaits())
            timerAwake = playableAreaRef.blocks_PlayableArea.Count - 1;
    }

    protected override void Update()
    {
        var p = GameObject.Position;
        column = (int)p.X;
        row = (int)p.Y;
    }

    protected override void FixedUpdate()
    {
        if (timerAwake > 0) timerAwake -= 1.5f;
        if (timerAwake <= 0)
        {
            go_empty_Block.SetActive(true);
            timerAwake = 0;
        }
        if (AnyExplosionShown()) timeForExplEffect += 1;
        if (timeForExplEffect >= ExplosionSteps)
        {
            timeForExplEffect = 0;
            foreach (var explosion in explosions) explosion.SetActive(false);
        }
    }

    private bool AnyExplosionShown()
    {
        foreach (var explosion in explosions)
            if (explosion.ActiveSelf) return true;
        return false;
    }

    /// <summary>Whether any of the eight potion-block looks is shown.</summary>
    public bool AnyPotionBlockShown()
    {
        foreach (var look in potionBlocks)
            if (look.ActiveSelf) return true;
        return false;
    }

    /// <summary>
    /// Tints the empty look. What is held over the cell covers the empty look, and a filled look
    /// covers it always, so the hover marker, drawn above held pieces (and over the canvas with
    /// them), shows the same tint, stronger; at the resting tint it hides.
    /// </summary>
    public void Tint(RgbaColor colour, bool overCanvas = false)
    {
        table_EmptyBlock_Sprite.Color = colour;
        hoverMarker.Color = colour.WithAlpha(MathF.Min(1f, colour.A * MarkerStrength));
        hoverMarker.Enabled = colour != colorDefault;
        hoverMarker.DrawOverCanvas = overCanvas;
    }

    /// <summary>The resting tint: nothing is held over the cell.</summary>
    public void ResetTint() => Tint(colorDefault);

    /// <summary>The end of a game: the cell is empty and hidden, and will be revealed again in its turn.</summary>
    public void ResetForNewGame(int listIndex)
    {
        ResetTint();
        tableBlockName = ColourNames.BlockBlank;
        GameObject.Name = ColourNames.BlockBlank;
        isEmpty = true;
        slotWithVirus = false;
        isHighlighted = false;
        isPotion = false;
        timerAwake = listIndex;
        go_filled_Block.SetActive(false);
        go_empty_Block.SetActive(false);
        HidePotionBlockLooks();
    }

    /// <summary>
    /// The potion-block looks are drawn over the cell itself, not inside its filled look: left shown
    /// on a cell that no longer holds a potion block, one would stand on the empty cell, and on
    /// whatever comes there next, as a potion block that is not there.
    /// </summary>
    private void HidePotionBlockLooks()
    {
        foreach (var look in potionBlocks) look.SetActive(false);
    }

    /// <summary>A continued game: the cell takes the looks of the name and flags it was given back.</summary>
    public void RecoloTableBlock_OnContinue()
    {
        string key = tableBlockName;
        if (ColourNames.ByColourKey(key) is { } colour)
        {
            spriteAnimation.Enabled = false;
            if (isPotion)
            {
                table_FilledBlock_Sprite.Sprite = spritesPotionBlock[colour.CellOrder];
                GameObject.GetChild(colour.PotionBlockChild).SetActive(true);
            }
            else table_FilledBlock_Sprite.Sprite = sprites[colour.CellOrder];
            GameObject.Name = key;
        }
        else if (ColourNames.ByVirusKey(key) is { } virus)
        {
            spriteAnimation.Enabled = true;
            spriteAnimation.RuntimeAnimatorController = virusController[virus.CellOrder];
            slotWithVirus = true;
            GameObject.Name = key;
        }
        go_empty_Block.SetActive(isEmpty);
        go_filled_Block.SetActive(!isEmpty);
    }

    /// <summary>Finishes a drop for this cell: a highlighted cell becomes the piece that lies on it.</summary>
    public void RecolorTableBlock()
    {
        if (isHighlighted)
        {
            string key = GameObject.Name;
            if (ColourNames.ByColourKey(key) is { } colour)
            {
                spriteAnimation.Enabled = false;
                table_FilledBlock_Sprite.Sprite = sprites[colour.CellOrder];
            }
            else if (ColourNames.ByVirusKey(key) is { } virus)
            {
                spriteAnimation.Enabled = true;
                spriteAnimation.RuntimeAnimatorController = virusController[virus.CellOrder];
                slotWithVirus = true;
            }
            tableBlockName = key;
            GameObject.Name = key;
            isEmpty = false;
            go_empty_Block.SetActive(false);
            go_filled_Block.SetActive(true);
            isHighlighted = false;
            return;
        }
        if (isEmpty)
        {
            tableBlockName = ColourNames.BlockBlank;
            ResetTint();
            slotWithVirus = false;
        }
        isHighlighted = false;
    }
}
