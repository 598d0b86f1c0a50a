using PetriLab.Engine;
using PetriLab.Scoring;

namespace PetriLab.Scenes;

/// <summary>
/// The doctor's eight speech bubbles, one place beside him for all, hidden until a remark shows
/// one. The bubble sits right of the doctor, in the band between the counters and the table, so a
/// remark never hides a counter or a button; its tail points back at him. Texts and their sizes are left to the remarks.
/// </summary>
public static class DoctorBubbles
{
    /// <summary>The bubble's rectangle on the canvas: wide enough for the longest remark in either language.</summary>
    public static readonly CanvasRect Area = AreaBesideDoctor();

    // The rounded box inside the bubble picture, in fractions of it; the tail is outside it.
    private const float BoxLeft = 24f / 256f, BoxRight = 248f / 256f, BoxTop = 8f / 128f, BoxBottom = 100f / 128f;
    private const float TextInset = 24f;

    private static readonly RgbaColor Ink = new(0.14f, 0.16f, 0.22f, 1f);

    /// <summary>The text's rectangle inside a bubble, in the bubble's own coordinates.</summary>
    public static CanvasRect TextArea { get; } = TextAreaIn(Area.Width, Area.Height);

    /// <summary>The text's rectangle inside a bubble of the given size, in the bubble's own coordinates.</summary>
    public static CanvasRect TextAreaIn(float width, float height) => new(
        width * BoxLeft + TextInset, height * BoxTop,
        width * (BoxRight - BoxLeft) - 2f * TextInset, height * (BoxBottom - BoxTop));

    public static void Build(WidgetFactory ui, SceneObject parent, DocSpeach doc)
    {
        (doc.go_wonderful, doc.wonderful_text) = Bubble(ui, parent, "Bubble_Wonderful");
        (doc.go_nicemove, doc.nicemove_text) = Bubble(ui, parent, "Bubble_NiceMove");
        (doc.go_incredible, doc.incredible_text) = Bubble(ui, parent, "Bubble_Incredible");
        (doc.go_doubt, doc.doubt_text) = Bubble(ui, parent, "Bubble_Doubt");
        (doc.go_zzzzzz, doc.zzzzzz_text) = Bubble(ui, parent, "Bubble_Zzzzzz");
        (doc.go_Ilovelaboratory, doc.Ilovelaboratory_text) = Bubble(ui, parent, "Bubble_ILoveLaboratory");
        (doc.go_IHaveViruses, doc.go_IHaveViruses_text) = Bubble(ui, parent, "Bubble_IHaveViruses");
        (doc.go_seriously, doc.seriously_text) = Bubble(ui, parent, "Bubble_Seriously");
    }

    private static (SceneObject bubble, UiText text) Bubble(WidgetFactory ui, SceneObject parent, string name)
    {
        var image = ui.Image(name, parent, Area.X, Area.Y, Area.Width, Area.Height, "bubble", RgbaColor.White);
        // A bubble only talks: clicks go through it to whatever is under it.
        image.RaycastTarget = false;
        var text = ui.Text(name + "_Text", image.GameObject, TextArea.X, TextArea.Y, TextArea.Width, TextArea.Height, "", 0f);
        text.Color = Ink;
        image.GameObject.SetActive(false);
        return (image.GameObject, text);
    }

    /// <summary>Left edge just inside the doctor's right side, from under the counters down to the table's top edge.</summary>
    private static CanvasRect AreaBesideDoctor()
    {
        var doctor = LabLayout.CanvasOf(LabLayout.DoctorPosition);
        float top = LabLayout.CountersBottom;
        float bottom = LabLayout.CanvasOf(LabLayout.TableTopEdge).Y;
        return new CanvasRect(doctor.X + 65f, top, 880f, bottom - top);
    }
}
