/*
 * Builds the object tree that the Wipe window works on. The two are tied by names: Init looks up
 * Wipe/Text2 and Wipe/InputField, and each button carries the name of a handler registered there,
 * so renaming an object here leaves the lookup empty.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>The data wipe question: the instruction naming the control word, its input field, delete and cancel.</summary>
public static class WipeTemplate
{
    public static SceneObject Build()
    {
        var body = Body("WipeBody", 0.7f);
        var frame = Panel("Wipe", body.Transform, Vector2.Zero, new Vector2(1200, 800));
        var ft = frame.Transform;
        Label("Title", ft, LocalizationUtility.Get("deletedata_t1"), 76, new Vector2(0, 300), new Vector2(1100, 110), UiPalette.Gold).Bold = true;
        // Left empty because Init fills it with the instruction and the control word.
        Label("Text2", ft, "", 46, new Vector2(0, 150), new Vector2(1060, 170));

        var field = Panel("InputField", ft, new Vector2(0, -20), new Vector2(760, 130), "PanelLight");
        var typed = Label("Text", field.Transform, "", 60, Vector2.Zero, new Vector2(720, 110), UiPalette.Ink);
        typed.Bold = true;
        var hint = Label("Placeholder", field.Transform, LocalizationUtility.Get("deletedata_hint"), 48, Vector2.Zero,
            new Vector2(720, 110), new Color(UiPalette.Ink.R, UiPalette.Ink.G, UiPalette.Ink.B, 0.6f));
        // Both labels lie over the panel that holds the InputField, so they leave raycasts to it.
        hint.RaycastTarget = false;
        typed.RaycastTarget = false;
        var input = field.SceneObject.AddComponent<InputField>();
        input.TextComponent = typed;
        input.Placeholder = hint;
        // The localised control word must fit in these 32 characters, as the delete click compares
        // the whole word.
        input.CharacterLimit = 32;

        // The button centres are 540 apart and each is 460 wide, which leaves a gap of 80.
        Button("ButtonDelete", ft, nameof(Wipe.OnWipeDeleteClick), LocalizationUtility.Get("deletedata_delete"),
            new Vector2(-270, -250), new Vector2(460, 140), "Button", 56);
        Button("ButtonCancel", ft, nameof(Wipe.OnWipeCancelClick), LocalizationUtility.Get("deletedata_cancel"),
            new Vector2(270, -250), new Vector2(460, 140), "ButtonGold", 56);
        return body;
    }
}
