using System.Numerics;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Frontend;
using PetriLab.Game;
using PetriLab.Rules;
using PetriLab.Scoring;

namespace PetriLab.Potions;

/// <summary>
/// One slot of the potion shelf, named by its potion. Children: 0 the picture that travels with
/// the slot, 1 its label, 2 the sensor tagged "Potion" with the arrow, hidden at rest. The shelf
/// picture and count text stay on the shelf. Each frame the slot is sized (large only while
/// dragged), the shelf shows "x" and the count, and the looks follow the count. The release decides
/// what a held potion does: cure a virus, become a potion block, or go back to the shelf.
/// </summary>
public sealed class Potion : Component
{
    public const int RestingOrder = -5000;
    public const int DraggedOrder = 5000;
    private static readonly Vector3 RestingScale = new(1.25f);
    public const float DragScale = 3f;
    private static readonly Vector3 DraggedScale = new(DragScale);
    private static readonly Vector3 RestingLabelScale = Vector3.One;
    private static readonly Vector3 DraggedLabelScale = new(0.5f);

    public SceneObject go_potion = null!;
    public PlayerProgress playerProgressRef = null!;
    public GameManager gameManagerRef = null!;
    public Vector3 startPotision;
    public WorldText text_child = null!;
    public WorldText text_child_Static = null!;
    public BoxCollider child_Collider = null!;
    public SpriteRenderer child_Sprite = null!;
    public SpriteRenderer child_Sprite_Static = null!;
    public SpriteRenderer arrowPotion = null!;
    public SceneObject go_potionColliderAndArrow = null!;
    public TableBlock? blockWithVirus;
    public TableBlock? emptyBlockForSetPotion;
    public RgbaColor activeColor;
    public RgbaColor notActiveColor;
    public bool isActive;
    public bool isDraging;
    public bool isPicked;
    public bool potionInHands;
    public bool canBeUsedOnVirus;
    public bool canBeUseOnEmptyBlock;
    public string potionName = "";

    private readonly NumberText countText = new("x");
    private GameColour colour = null!;
    private Body2D body = null!;

    /// <summary>The colour whose potion this slot holds.</summary>
    public GameColour Colour => colour;

    protected override void Awake()
    {
        go_potion = GameObject;
        potionName = GameObject.Name;
        colour = ColourOf(potionName)
            ?? throw new InvalidOperationException($"a potion slot must be named by one of the eight potions, not '{potionName}'");
        startPotision = GameObject.Position;
        body = GameObject.RequireComponent<Body2D>();
        child_Sprite = GameObject.GetChild(0).RequireComponent<SpriteRenderer>();
        text_child = GameObject.GetChild(1).RequireComponent<WorldText>();
        go_potionColliderAndArrow = GameObject.GetChild(2);
        child_Collider = go_potionColliderAndArrow.RequireComponent<BoxCollider>();
        arrowPotion = go_potionColliderAndArrow.RequireComponent<SpriteRenderer>();
        go_potionColliderAndArrow.SetActive(false);
        potionInHands = false;
        canBeUsedOnVirus = false;
        var tint = child_Sprite.Color;
        activeColor = tint;
        // The channels go in this order on purpose; for the white tint the slots use it is (1, 1, 1, 0.25).
        notActiveColor = new RgbaColor(tint.A, tint.R, tint.G, 0.25f);
        child_Sprite.Color = notActiveColor;
        text_child.Color = notActiveColor;
        child_Sprite_Static.Color = notActiveColor;
        text_child_Static.Color = notActiveColor;
        arrowPotion.Enabled = false;
    }

    /// <summary>The colour whose potion name is exactly <paramref name="name"/>, or none.</summary>
    public static GameColour? ColourOf(string name)
    {
        var colours = ColourNames.PotionOrder;
        for (int i = 0; i < colours.Count; i++)
            if (string.Equals(colours[i].PotionName, name, StringComparison.Ordinal)) return colours[i];
        return null;
    }

    protected override void Start()
    {
        var manager = Scene.Find(ColourNames.GameManagerObject)!;
        playerProgressRef = manager.RequireComponent<PlayerProgress>();
        gameManagerRef = manager.RequireComponent<GameManager>();
    }

    private ref int Count => ref playerProgressRef.PotionCount(colour);

    protected override void Update()
    {
        if (!isPicked)
        {
            GameObject.LocalScale = RestingScale;
            text_child.GameObject.LocalScale = RestingLabelScale;
            arrowPotion.Enabled = false;
        }
        else
        {
            GameObject.LocalScale = DraggedScale;
            text_child.GameObject.LocalScale = DraggedLabelScale;
        }
        if (!isDraging)
        {
            GameObject.LocalScale = RestingScale;
            text_child.GameObject.LocalScale = RestingLabelScale;
            go_potionColliderAndArrow.SetActive(false);
            arrowPotion.Enabled = false;
        }
        else
        {
            GameObject.LocalScale = DraggedScale;
            text_child.GameObject.LocalScale = DraggedLabelScale;
            go_potionColliderAndArrow.SetActive(true);
            arrowPotion.Enabled = true;
        }
        ShowCount();
    }

    /// <summary>The count on the shelf and the looks that follow it; also at once when a continue sets the count.</summary>
    public void ShowCount()
    {
        ApplyTextOnPotionQuantaty();
        ControlOverActiveStatusForSprite();
    }

    private void ApplyTextOnPotionQuantaty() => text_child_Static.Text = countText.Of(Count);

    private void ControlOverActiveStatusForSprite()
    {
        if (Count <= 0)
        {
            if (!potionInHands)
            {
                child_Sprite.Color = notActiveColor;
                text_child.Color = notActiveColor;
                isActive = false;
            }
            child_Sprite_Static.Color = notActiveColor;
            text_child_Static.Color = notActiveColor;
            return;
        }
        child_Sprite.Color = activeColor;
        child_Sprite_Static.Color = activeColor;
        text_child.Color = activeColor;
        text_child_Static.Color = activeColor;
        isActive = true;
    }

    public void ResetPotion()
    {
        isDraging = false;
        potionInHands = false;
        MoveHome();
        var gm = gameManagerRef;
        gm.potionIsDraging = false;
        gm.SetAllWasPicked(false);
        child_Sprite.Color = notActiveColor;
        text_child.Color = notActiveColor;
        canBeUsedOnVirus = false;
        canBeUseOnEmptyBlock = false;
        blockWithVirus = null;
        emptyBlockForSetPotion = null;
        child_Sprite_Static.Color = notActiveColor;
        text_child_Static.Text = countText.Of(0);
        text_child_Static.Color = notActiveColor;
        isActive = false;
        child_Sprite.SortingOrder = RestingOrder;
    }

    /// <summary>
    /// Back to the shelf. A move the drag asked of the body is still due at the next fixed step
    /// when a frame had none, so the body is sent home too; else it would carry the slot off again.
    /// </summary>
    public void MoveHome()
    {
        GameObject.Position = startPotision;
        body.MovePosition(new Vector2(startPotision.X, startPotision.Y));
    }

    /// <summary>The finger moved while holding the slot: the drag begins, and its first movement takes one potion from the count.</summary>
    public void OnTouchMove()
    {
        var gm = gameManagerRef;
        if (isActive && isPicked && gm.Gate.PotionMayLeaveShelf)
        {
            isDraging = true;
            if (!potionInHands)
            {
                Count -= 1;
                potionInHands = true;
                gm.audioManager.Play("test_tube");
            }
        }
        child_Sprite.SortingOrder = DraggedOrder;
    }

    /// <summary>The release: a cure, a potion block, a return to the shelf, or, over both an empty cell and a virus it cures, nothing at all. A cure or a potion block is followed by a fit test.</summary>
    public void OnTouchEnd()
    {
        var gm = gameManagerRef;
        bool playGoesOn = gm.Gate.PotionMayBeUsed;
        if (canBeUsedOnVirus)
        {
            if (!canBeUseOnEmptyBlock && playGoesOn) Cure();
        }
        // The noted cell may have filled since, under a resting potion (a continued game's table
        // comes back while a potion is held): a potion block there would bury what the cell holds,
        // a virus among it, so the potion goes back as over any filled cell.
        else if (canBeUseOnEmptyBlock && emptyBlockForSetPotion is { tableBlockName: ColourNames.BlockBlank } && playGoesOn) SetPotionBlock();
        else if (playGoesOn) ReturnToShelf();
        EndHold();
    }

    /// <summary>A potion held, dragged or not, goes back to the shelf with its count restored, as a release that uses nothing sends it.</summary>
    public void PutBack()
    {
        if (!isPicked && !isDraging && !potionInHands) return;
        ReturnToShelf();
        gameManagerRef.potionIsDraging = false;
        EndHold();
    }

    private void EndHold()
    {
        gameManagerRef.localizationRef.HidePotionHints();
        canBeUsedOnVirus = false;
        canBeUseOnEmptyBlock = false;
        blockWithVirus = null;
        emptyBlockForSetPotion = null;
        ResetTableTints();
    }

    private void Cure()
    {
        var gm = gameManagerRef;
        if (blockWithVirus is { } target) gm.Recorder?.PotionUsed(Colour, target.GameObject);
        playerProgressRef.playerVirusKills += 1;
        if (blockWithVirus is { } cell)
        {
            cell.ChangeBlockOnKillVirusByPotion();
            blockWithVirus = null;
        }
        isDraging = false;
        isPicked = false;
        gm.potionIsDraging = false;
        gm.SetAllWasPicked(false);
        blockWithVirus = null;
        potionInHands = false;
        canBeUsedOnVirus = false;
        text_child.Text = "";
        MoveHome();
        child_Sprite.SortingOrder = RestingOrder;
        // The potion spent here may have been all that kept the game going (a placement over
        // another virus of its colour, or three it could have completed), and a cure starts no
        // turn: the game decides again, as after a potion block.
        if (gm.gameIsStarts) StartRoutine(gm.CheckGameOver());
    }

    private void SetPotionBlock()
    {
        var gm = gameManagerRef;
        if (emptyBlockForSetPotion is { } cell) gm.Recorder?.PotionUsed(Colour, cell.GameObject);
        emptyBlockForSetPotion?.ChangeBlockIfPotionWasOverEmptyBlock(potionName);
        isDraging = false;
        potionInHands = false;
        gm.potionIsDraging = false;
        gm.SetAllWasPicked(false);
        isPicked = false;
        MoveHome();
        emptyBlockForSetPotion = null;
        canBeUseOnEmptyBlock = false;
        child_Sprite.SortingOrder = RestingOrder;
        StartRoutine(gm.CheckTableAfterPotion());
        gm.audioManager.Play("drop");
        ResetTableTints();
    }

    private void ReturnToShelf()
    {
        if (potionInHands)
        {
            Count += 1;
            potionInHands = false;
        }
        isDraging = false;
        gameManagerRef.SetAllWasPicked(false);
        canBeUseOnEmptyBlock = false;
        isPicked = false;
        MoveHome();
        child_Sprite.SortingOrder = RestingOrder;
        blockWithVirus = null;
        emptyBlockForSetPotion = null;
    }

    private void ResetTableTints()
    {
        foreach (var cell in gameManagerRef.playableAreaRef.blocks_PlayableArea) cell.RequireComponent<TableBlock>().ResetTint();
    }
}
