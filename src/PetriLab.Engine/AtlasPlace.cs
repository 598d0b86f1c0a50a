namespace PetriLab.Engine;

/// <summary>Where a sprite's picture sits in an atlas: its page, the top-left pixel there, and the picture itself.</summary>
public sealed record AtlasPlace(Sprite Sprite, PixelImage Image, int Page, int X, int Y);
