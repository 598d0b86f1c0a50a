using PetriLab.Engine;

namespace PetriLab.Shapes;

/// <summary>One square piece of a shape. It keeps its picture upright however the shape is turned.</summary>
public sealed class SmallPiece_BlockShape : Component
{
    public SceneObject go_smallPiece_BlockShape = null!;
    public string colorThisPiece = "";
    public bool thisPieceIsColided;
    public BlockShape blockShape_Parent = null!;
    public bool thisBlockIsVirus;
    public SpriteRenderer pieceSprite = null!;
    public AnimationPlayer spriteAnimation = null!;
    public RgbaColor defaultColor;
    public RgbaColor notActiveColor;
    private float rotation;

    protected override void Awake()
    {
        go_smallPiece_BlockShape = GameObject;
        thisPieceIsColided = false;
        blockShape_Parent = GameObject.Parent!.Parent!.RequireComponent<BlockShape>();
        pieceSprite = GameObject.RequireComponent<SpriteRenderer>();
        spriteAnimation = GameObject.RequireComponent<AnimationPlayer>();
        defaultColor = pieceSprite.Color;
        notActiveColor = defaultColor.WithAlpha(0.75f);
        pieceSprite.Color = notActiveColor;
        rotation = GameObject.RotationZ;
    }

    /// <summary>Whether the piece lies over a cell it may fill; written only here, by the cells' overlap and the piece itself.</summary>
    public void SetOverFreeCell(bool free) => thisPieceIsColided = free;

    protected override void Update()
    {
        if (!blockShape_Parent.isActive) SetOverFreeCell(false);
    }

    protected override void LateUpdate() => GameObject.RotationZ = rotation;
}
