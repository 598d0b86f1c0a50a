/*
 * Builds the hidden controls panel under the given root and hands its texts to a ControlsScreen,
 * which owns them from then on. Clicks come back through that screen's Choose, ResetKeys and
 * Close, so nothing is kept here.
 */
using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The controls screen: its heading, a row for each action with its keys, the message lines, RESET TO DEFAULTS and BACK.</summary>
public static class ControlsWidgets
{
    private const float RowSize = 70f, MessageSize = 60f, MoreSize = 50f, ButtonSize = 90f;

    public static void Build(WidgetFactory ui, SceneObject root, ControlsScreen screen)
    {
        var panel = screen.Panel = ui.Panel("ControlsMenu", root);
        MenuLook.Screen(ui, panel, RgbaColor.Clear);
        screen.Heading = MenuLook.Heading(ui, "ControlsHeading", panel);
        int rows = ControlsRow.All.Length;
        screen.RowNames = new UiText[rows];
        screen.RowKeys = new UiText[rows];
        for (int r = 0; r < rows; r++)
        {
            // A for loop has one variable for all its passes, so each lambda needs its own copy;
            // capturing r would make every button pass the final row count.
            int row = r;
            var rect = MenuLayout.ControlsRow(r);
            var button = MenuLook.Button(ui, "ControlsRow" + r, panel, rect, () => screen.Choose(row)).GameObject;
            // Shares out the row by its width: at 900 the margin is 72, the name runs from 72 to
            // 495 and the keys from 495 to 828, leaving 72 free on the right.
            float margin = rect.Width * 0.08f, nameWidth = rect.Width * 0.55f;
            screen.RowNames[r] = Caption(ui, "ControlsRow" + r + "_Name", button, margin, nameWidth - margin, rect.Height, TextAlignment.Left);
            screen.RowKeys[r] = Caption(ui, "ControlsRow" + r + "_Keys", button, nameWidth, rect.Width - nameWidth - margin, rect.Height, TextAlignment.Right);
        }
        screen.Message = MenuLook.Line(ui, "ControlsMessage", panel, MenuLayout.ControlsMessage, "", MessageSize, MenuLook.Ink);
        screen.MessageMore = MenuLook.Line(ui, "ControlsMessageMore", panel, MenuLayout.ControlsMessageMore, "", MoreSize, MenuLook.Label);
        screen.ResetCaption = MenuLook.TextButton(ui, "ControlsReset", panel, MenuLayout.ControlsReset, ButtonSize, screen.ResetKeys);
        screen.BackCaption = MenuLook.TextButton(ui, "ControlsBack", panel, MenuLayout.ControlsBack, ButtonSize, screen.Close);
        panel.SetActive(false);
    }

    private static UiText Caption(WidgetFactory ui, string name, SceneObject button, float x, float width, float height, TextAlignment alignment)
    {
        // The small negative offset, a twentieth of the row's height, lifts the caption slightly.
        var text = ui.Text(name, button, x, -height * 0.05f, width, height, "", RowSize, alignment);
        text.Color = MenuLook.CaptionInk;
        return text;
    }
}
