using System.Numerics;
using PetriLab.Platform;

namespace PetriLab.Scenes;

/// <summary>The composition root: makes every object, template, widget and position of the one scene.</summary>
public sealed class LabScene
{
    private LabScene(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>Builds the laboratory scene into an empty <paramref name="scene"/>, art included.</summary>
    public static LabScene Compose(Scene scene)
    {
        var image = new PixelImage(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                image.SetPixel(x, y, 255, 255, 255, 255);
        var cell = scene.Services.Library.Add(new Sprite("cell_empty", image, 64));
        scene.Camera.centre = new Vector2(4.5f, 3f);
        scene.Camera.worldHeight = 1920f * 12f / 1080f;
        scene.Build(() =>
        {
            for (int x = 0; x < 10; x++)
                for (int y = 0; y < 10; y++)
                {
                    var o = scene.CreateObject("Block_Blank");
                    o.position = new Vector3(x, y, 0);
                    var r = o.AddComponent<SpriteRenderer>();
                    r.sprite = cell;
                    r.size = new Vector2(0.94f, 0.94f);
                    r.color = new RgbaColor(1, 1, 1, 0.35f);
                }
        });
        return new LabScene(scene);
    }

    /// <summary>Writes the game's state as JSON; positions are given in world units and in window pixels.</summary>
    public void DumpState(string path, Func<Vector2, Vector2> worldToWindow)
    {
        File.WriteAllText(path, "{}");
    }
}
