/*
 * Writes a snapshot of the running game to a file as one indented JSON object. Write opens the
 * root object and calls the section writers in turn, each adding its own properties through the
 * shared Utf8JsonWriter; the sections only read the game's objects. Positions go through
 * WritePosition, which uses the worldToWindow function passed down from Write, and canvas
 * rectangles go through WriteRect. The finished bytes reach the file in a single call at the end.
 */
using System.Numerics;
using System.Text.Json;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Persistence;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Scenes;

/// <summary>
/// The game as an outside tool needs to see it: every cell in list order with its name and flags,
/// the hand and waiting shapes with their piece keys, the counters and flags (the daily date among them), the potion slots,
/// which panels are open, the language, the buttons on show with their captions, the bonus menu with its offer and the research button. Every position is
/// given in world units and in window pixels.
/// </summary>
public static class StateDump
{
    /// <summary>
    /// The caller supplies worldToWindow, so this class knows nothing of the camera or window size.
    /// Sections that write no world position do not receive it.
    /// </summary>
    public static void Write(LabScene lab, string path, Func<Vector2, Vector2> worldToWindow)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes it to the stream when disposed. This block
        // must therefore end before ToArray is called below, or the end of the JSON could be
        // missing.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteClock(json, lab.Scene.Clock);
            WriteGameManager(json, lab);
            WriteCounters(json, lab);
            WriteCells(json, lab, worldToWindow);
            WriteShape(json, "hand", lab.ObjectPool.go_activeBlockShape, worldToWindow);
            WriteShape(json, "waiting", lab.ObjectPool.go_waitingBlockShape, worldToWindow);
            WritePotionSlots(json, lab, worldToWindow);
            WritePanels(json, lab);
            WriteBonus(json, lab);
            WriteResearch(json, lab);
            WriteDoctor(json, lab);
            WriteAds(json, lab);
            WriteKeyboard(json, lab, worldToWindow);
            WritePad(json, lab);
            json.WriteEndObject();
        }
        // Reached only when every section has been written: if one throws, the file at path has
        // not been touched.
        AtomicFile.WriteAllBytes(path, stream.ToArray());
    }

    /// <summary>
    /// These three go straight into the root object, unlike the sections that open an object of
    /// their own, so a reader finds "frame" at the top level.
    /// </summary>
    private static void WriteClock(Utf8JsonWriter json, GameClock clock)
    {
        json.WriteNumber("frame", clock.FrameCount);
        json.WriteNumber("fixedStep", clock.FixedStepCount);
        json.WriteNumber("time", clock.Time);
    }

    private static void WriteGameManager(Utf8JsonWriter json, LabScene lab)
    {
        var gm = lab.GameManager;
        json.WriteStartObject("gameManager");
        json.WriteBoolean("gameIsStarts", gm.gameIsStarts);
        json.WriteBoolean("gameIsOver", gm.gameIsOver);
        json.WriteBoolean("isMenuState", gm.isMenuState);
        json.WriteBoolean("isGameState", gm.isGameState);
        json.WriteBoolean("matchWasFound", gm.matchWasFound);
        json.WriteBoolean("potionIsDraging", gm.potionIsDraging);
        json.WriteBoolean("muteSFX", gm.muteSFX);
        json.WriteBoolean("muteMUSIC", gm.muteMUSIC);
        json.WriteNumber("timerForBlinking", gm.timerForBlinking);
        // Kept by the object pool, though reported among the game manager's values.
        json.WriteNumber("virusFirstTurnSpawCount", lab.ObjectPool.virusFirstTurnSpawCount);
        // ActiveSelf is the table's own switch: it stays true when only a parent of the table is
        // hidden.
        json.WriteBoolean("tableShown", lab.PlayableArea.GameObject.ActiveSelf);
        json.WriteString("dailyDate", gm.DailyDate);
        json.WriteNumber("playSteps", gm.PlaySteps);
        json.WriteEndObject();
    }

    /// <summary>
    /// Mixes two sources: the first values come from the live progress object, the last three from
    /// the stored settings. Having both lets a reader compare the score in play with what has been
    /// saved.
    /// </summary>
    private static void WriteCounters(Utf8JsonWriter json, LabScene lab)
    {
        var p = lab.GameManager.playerProgressRef;
        var settings = lab.Scene.Services.Settings;
        json.WriteStartObject("counters");
        json.WriteNumber("playerScore", p.playerScore);
        json.WriteNumber("playerVirusKills", p.playerVirusKills);
        json.WriteNumber("player_Research", p.player_Research);
        json.WriteNumber("bestPlayerScore", p.bestPlayerScore);
        json.WriteNumber("bestVirusKills", p.bestVirusKills);
        json.WriteStartObject("potions");
        // The colour keys become the property names, in PotionOrder, so changing a key also
        // changes the JSON a reader sees.
        foreach (var colour in ColourNames.PotionOrder) json.WriteNumber(colour.ColourKey, p.PotionCount(colour));
        json.WriteEndObject();
        // The settings key doubles as the property name here and in the next two lines, so
        // renaming a stored key renames the property too.
        json.WriteNumber(StoredSettings.ActiveGames, settings.GetInt(StoredSettings.ActiveGames));
        json.WriteNumber(StoredSettings.HighScore, settings.GetInt(StoredSettings.HighScore));
        json.WriteNumber(StoredSettings.VirusKills, settings.GetInt(StoredSettings.VirusKills));
        json.WriteEndObject();
    }

    private static void WriteCells(Utf8JsonWriter json, LabScene lab, Func<Vector2, Vector2> worldToWindow)
    {
        json.WriteStartArray("cells");
        var cells = lab.PlayableArea.blocks_PlayableArea;
        // The index written is the cell's place in blocks_PlayableArea, so a reader can match a
        // JSON entry to the list even when names or columns are in doubt.
        for (int i = 0; i < cells.Count; i++)
        {
            var block = cells[i].RequireComponent<TableBlock>();
            json.WriteStartObject();
            json.WriteNumber("index", i);
            // This is the scene object's name; the next line gives the one its TableBlock holds.
            // They are separate values and are both reported.
            json.WriteString("name", cells[i].Name);
            json.WriteString("tableBlockName", block.tableBlockName);
            json.WriteNumber("column", block.column);
            json.WriteNumber("row", block.row);
            json.WriteBoolean("isEmpty", block.isEmpty);
            json.WriteBoolean("slotWithVirus", block.slotWithVirus);
            json.WriteBoolean("isHighlighted", block.isHighlighted);
            json.WriteBoolean("isPotion", block.isPotion);
            json.WriteBoolean("revealed", block.go_empty_Block.ActiveSelf);
            WritePosition(json, cells[i].Position, worldToWindow);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void WriteShape(Utf8JsonWriter json, string name, SceneObject? shapeObject, Func<Vector2, Vector2> worldToWindow)
    {
        // With no shape in this place the property is still written, as null, so a reader can
        // count on "hand" and "waiting" being present.
        if (shapeObject is null)
        {
            json.WriteNull(name);
            return;
        }
        var shape = shapeObject.RequireComponent<BlockShape>();
        json.WriteStartObject(name);
        json.WriteString("kind", shapeObject.Name);
        // Rounds to whole degrees and brings the angle into 0 to 359. C#'s remainder keeps the
        // sign, hence the added 360: -90 gives -90, then 270, while 360 gives 0, then 360, then 0
        // again after the second remainder.
        json.WriteNumber("rotation", ((int)MathF.Round(shapeObject.RotationZ) % 360 + 360) % 360);
        // ActiveInHierarchy takes the parents into account, so a shape under a hidden parent
        // counts as not shown, whatever its own switch says.
        json.WriteBoolean("shown", shapeObject.ActiveInHierarchy);
        json.WriteBoolean("isActive", shape.isActive);
        json.WriteBoolean("isWaiting", shape.isWaiting);
        json.WriteBoolean("isDraging", shape.isDraging);
        WritePosition(json, shapeObject.Position, worldToWindow);
        json.WriteStartArray("pieces");
        // Pieces come in the order of shape.Pieces. Each has its own position because the shape's
        // position alone does not tell where its pieces lie once it is turned or scaled.
        foreach (var piece in shape.Pieces)
        {
            json.WriteStartObject();
            json.WriteString("key", piece.colorThisPiece);
            json.WriteBoolean("shown", piece.GameObject.ActiveInHierarchy);
            WritePosition(json, piece.GameObject.Position, worldToWindow);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WritePotionSlots(Utf8JsonWriter json, LabScene lab, Func<Vector2, Vector2> worldToWindow)
    {
        var gm = lab.GameManager;
        json.WriteStartArray("potionSlots");
        foreach (var slot in gm.potionsList)
        {
            var potion = slot.RequireComponent<Potion>();
            json.WriteStartObject();
            json.WriteString("name", slot.Name);
            // The count comes from the player's progress and countText from the label on screen,
            // so a label that lags behind the real number shows up in the dump.
            json.WriteNumber("count", gm.playerProgressRef.PotionCount(potion.Colour));
            json.WriteString("countText", potion.text_child_Static.Text);
            // Asked of the game manager by colour, while isPicked below is the potion's own flag;
            // the two are held in different places.
            json.WriteBoolean("wasPicked", gm.WasPicked(potion.Colour));
            json.WriteBoolean("isPicked", potion.isPicked);
            json.WriteBoolean("isDraging", potion.isDraging);
            json.WriteBoolean("potionInHands", potion.potionInHands);
            json.WriteBoolean("isActive", potion.isActive);
            json.WriteBoolean("canBeUsedOnVirus", potion.canBeUsedOnVirus);
            json.WriteBoolean("canBeUseOnEmptyBlock", potion.canBeUseOnEmptyBlock);
            WritePosition(json, slot.Position, worldToWindow);
            json.WriteStartObject("sensor");
            json.WriteBoolean("shown", potion.go_potionColliderAndArrow.ActiveInHierarchy);
            var (min, max) = potion.child_Collider.WorldBounds();
            // The sensor's place is the middle of its collider's world bounds, not the slot's
            // position: bounds from (1, 2) to (3, 6) give (2, 4). It sits in a nested object
            // because the slot already has a "world" and a "window" property.
            var centre = (min + max) / 2f;
            WritePosition(json, new Vector3(centre, 0), worldToWindow);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Most values here are a panel's own ActiveSelf, which ignores hidden parents. The values
    /// inGameMenu, tutorial and bonusMenu are flags kept by the managers instead; inGameMenuShown
    /// and tutorialScreen give the objects' side of the first two.
    /// </summary>
    private static void WritePanels(Utf8JsonWriter json, LabScene lab)
    {
        var cm = lab.CanvasManager;
        json.WriteStartObject("panels");
        json.WriteBoolean("mainMenu", cm.go_GameMenu_Panel.ActiveSelf);
        json.WriteBoolean("menuScreen", cm.go_MenuScreen.ActiveSelf);
        json.WriteBoolean("gameMode", cm.go_GameMode_Panel.ActiveSelf);
        json.WriteBoolean("confirmation", cm.go_ConfirmationMenu.ActiveSelf);
        json.WriteBoolean("gameOver", cm.go_panelGameOver.ActiveSelf);
        json.WriteBoolean("inGameMenu", cm.menuInGameModeIsActive);
        json.WriteBoolean("tutorial", cm.isTutorialActive);
        json.WriteBoolean("bonusMenu", lab.GameManager.bonusRef.bonusMenuIsActive);
        json.WriteBoolean("options", cm.go_OptionsMenu.ActiveSelf);
        json.WriteBoolean("credits", cm.go_panelCredits.ActiveSelf);
        json.WriteBoolean("resetConfirmation", cm.go_ConfirmationResetProgressMenu.ActiveSelf);
        json.WriteBoolean("inGameMenuShown", cm.go_GameMode_Menu.ActiveSelf);
        json.WriteBoolean("tutorialScreen", cm.go_tutorial.ActiveSelf);
        json.WriteEndObject();
        // The panels object is already closed, so the language and the button list become
        // properties of the root, next to "panels".
        json.WriteString("language", lab.Localization.isEnglish ? "english" : "russian");
        WriteMenuButtons(json, lab.Scene);
    }

    /// <summary>
    /// Every button a click in its middle would press now (shown, and on top there), in drawing order,
    /// with the captions it shows and its canvas rectangle.
    /// </summary>
    private static void WriteMenuButtons(Utf8JsonWriter json, Scene scene)
    {
        json.WriteStartArray("buttons");
        // Without a canvas the array is still written, empty.
        if (scene.Canvas is { } canvas) WriteButtonsUnder(json, canvas, canvas.GameObject);
        json.WriteEndArray();
    }

    private static void WriteButtonsUnder(Utf8JsonWriter json, Canvas canvas, SceneObject obj)
    {
        // Nothing below an inactive object can be active in the hierarchy, so the whole branch is
        // skipped here.
        if (!obj.ActiveInHierarchy) return;
        // The tests run left to right and stop at the first failure, so a rectangle is asked for
        // only where there is a button. "is var rect" matches whatever it gets and serves to name
        // the rectangle for the hit test, which needs its centre in screen coordinates. A button
        // covered at its centre by another one is left out.
        if (obj.GetComponent<UiButton>() is { } button
            && obj.RequireComponent<WidgetRect>().GetCanvasRect() is var rect
            && canvas.ButtonAt(canvas.Scene.Camera.Letterbox.CanvasToScreen(rect.Centre)) == button)
        {
            json.WriteStartObject();
            json.WriteString("name", obj.Name);
            // Joins the texts of direct children that are switched on, skipping empty ones:
            // "Play", a hidden "New" and "2" give "Play 2". Text nested deeper is not found, and a
            // button without captions gets an empty string.
            json.WriteString("text", string.Join(" ", obj.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UiText>()?.Text).Where(t => !string.IsNullOrEmpty(t))));
            WriteRect(json, "canvas", rect);
            json.WriteEndObject();
        }
        // Runs whether or not this object was written, so buttons nested under a covered or plain
        // object are still found. Parents come before their children.
        foreach (var child in obj.Children) WriteButtonsUnder(json, canvas, child);
    }

    /// <summary>The menu and, at each of its three places, the reward offered and which button shows it.</summary>
    private static void WriteBonus(Utf8JsonWriter json, LabScene lab)
    {
        var bonus = lab.Bonus;
        json.WriteStartObject("bonus");
        json.WriteBoolean("open", bonus.bonusMenuIsActive);
        json.WriteBoolean("panelShown", bonus.go_bonusMenu.ActiveSelf);
        json.WriteNumber("playerScoreCompare", bonus.playerScoreCompare);
        // Derived here, not stored: the score last compared plus the step between bonuses.
        json.WriteNumber("nextAt", bonus.playerScoreCompare + Bonus.ScoreStep);
        json.WriteBoolean("researchButtonOn", bonus.researchButtonOn);
        json.WriteStartArray("offers");
        WriteOffer(json, bonus.Button_01_name, bonus.go_potion_button_1, bonus.go_research_button_1);
        WriteOffer(json, bonus.Button_02_name, bonus.go_potion_button_2, bonus.go_research_button_2);
        WriteOffer(json, bonus.Button_03_name, bonus.go_potion_button_3, bonus.go_research_button_3);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteOffer(Utf8JsonWriter json, string name, SceneObject potionButton, SceneObject researchButton)
    {
        json.WriteStartObject();
        json.WriteString("name", name);
        // The potion button is tested first, so if both were active the offer would read "potion".
        json.WriteString("shows", potionButton.ActiveSelf ? "potion" : researchButton.ActiveSelf ? "research" : "nothing");
        json.WriteEndObject();
    }

    private static void WriteResearch(Utf8JsonWriter json, LabScene lab)
    {
        var cm = lab.CanvasManager;
        json.WriteStartObject("research");
        json.WriteNumber("points", lab.GameManager.playerProgressRef.player_Research);
        json.WriteString("counter", cm.playerResearchPoints.Text);
        json.WriteBoolean("buttonResearchIsActive", cm.buttonResearchIsActive);
        json.WriteBoolean("buttonResearchIsClicked", cm.buttonResearchIsClicked);
        // Compares the colour drawn on the button with the active colour, which tells how it looks
        // apart from the two flags above.
        json.WriteBoolean("looksActive", cm.buttonResearch_IMG.Color == cm.colorActive);
        json.WriteEndObject();
    }

    /// <summary>The remark on show, if any, with its size and bubble, the doctor's counters, and what hides while the bonus menu is up.</summary>
    private static void WriteDoctor(Utf8JsonWriter json, LabScene lab)
    {
        var doc = lab.GameManager.docSpeach;
        var gm = lab.GameManager;
        json.WriteStartObject("doctor");
        json.WriteBoolean("speachIsActive", doc.speachIsActive);
        // No remark on show means a null bubble, which carries on through the lookups below:
        // WriteString turns a null string into JSON null.
        var bubble = doc.ShownBubble;
        json.WriteString("bubble", bubble?.Name);
        var text = bubble?.GetComponentInChildren<UiText>();
        json.WriteString("shown", text?.Text);
        // WriteNumber has no form for a missing value, so null needs a branch of its own.
        if (text is null) json.WriteNull("fontSize");
        else json.WriteNumber("fontSize", text.FontSize);
        json.WriteNumber("timerOnScreen", doc.timerOnScreen);
        json.WriteNumber("timerForNoAction", doc.timerForNoAction);
        json.WriteNumber("playerScoreCompare", doc.playerScoreCompare);
        json.WriteBoolean("doctorImage", doc.docImgGameMode.ActiveInHierarchy);
        json.WriteString("pose", gm.go_doc_01.ActiveSelf ? "calm" : gm.go_doc_02.ActiveSelf ? "excited" : "none");
        json.WriteBoolean("playerButtons", doc.canvasPlayerButtons.ActiveInHierarchy);
        WriteRect(json, "area", DoctorBubbles.Area);
        json.WriteEndObject();
    }

    private static void WriteAds(Utf8JsonWriter json, LabScene lab)
    {
        var ads = lab.Scene.Services.Ads;
        json.WriteStartObject("ads");
        // A banner view that does not exist yet counts as not showing.
        json.WriteBoolean("bannerShowing", lab.AdsManager.bannerAdView?.IsShowing ?? false);
        json.WriteBoolean("interstitialLoaded", ads.Interstitial.IsLoaded());
        json.WriteBoolean("interstitialOpen", ads.Interstitial.IsOpen);
        json.WriteEndObject();
    }

    /// <summary>The button the keys would press, and where the keys carry a shape or potion.</summary>
    private static void WriteKeyboard(Utf8JsonWriter json, LabScene lab, Func<Vector2, Vector2> worldToWindow)
    {
        var finger = lab.Scene.KeyFinger;
        json.WriteStartObject("keyboard");
        // Null when there is no canvas or nothing is marked.
        json.WriteString("focus", lab.Scene.Canvas?.Focus.Marked?.GameObject.Name);
        json.WriteBoolean("carrying", lab.KeyboardCursor.IsCarrying);
        json.WriteBoolean("fingerDown", finger.IsDown);
        // Written even when the finger is up, so read it together with fingerDown.
        WritePosition(json, new Vector3(finger.WorldPoint, 0), worldToWindow);
        json.WriteEndObject();
    }

    /// <summary>Whether a pad is connected, and whether it is the device the prompts follow.</summary>
    private static void WritePad(Utf8JsonWriter json, LabScene lab)
    {
        json.WriteStartObject("pad");
        json.WriteBoolean("connected", lab.Scene.Pad.Connected);
        json.WriteBoolean("inUse", lab.Scene.PadInUse);
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes the rectangle as it stands, in canvas units; unlike positions, it is not converted to
    /// window pixels.
    /// </summary>
    private static void WriteRect(Utf8JsonWriter json, string name, CanvasRect rect)
    {
        json.WriteStartObject(name);
        json.WriteNumber("x", rect.X);
        json.WriteNumber("y", rect.Y);
        json.WriteNumber("width", rect.Width);
        json.WriteNumber("height", rect.Height);
        json.WriteEndObject();
    }

    /// <summary>
    /// Adds two properties, "world" and "window", to whatever object is open, so the caller must
    /// have opened one and may call this only once for it, or the names would repeat. Z is dropped.
    /// </summary>
    private static void WritePosition(Utf8JsonWriter json, Vector3 world, Func<Vector2, Vector2> worldToWindow)
    {
        var window = worldToWindow(new Vector2(world.X, world.Y));
        json.WriteStartObject("world");
        json.WriteNumber("x", world.X);
        json.WriteNumber("y", world.Y);
        json.WriteEndObject();
        json.WriteStartObject("window");
        json.WriteNumber("x", window.X);
        json.WriteNumber("y", window.Y);
        json.WriteEndObject();
    }
}
