/*
 * Builds the notice's object tree and leaves the balloon text empty, because SlotDisactive.Init
 * fills it with the level from DataMgr.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Kit.Utilites;
using static WindowParts;

/// <summary>The slot machine's closed notice: a chip beside a balloon that says when the next chips come.</summary>
public static class SlotDisactiveTemplate
{
    public static SceneObject Build()
    {
        var root = Body("SlotDisactiveBody", 0.6f);
        var body = Node("body", root.Transform, Vector2.Zero, new Vector2(1400, 760));
        Panel("Frame", body, Vector2.Zero, new Vector2(1400, 760)).RaycastTarget = false;
        Label("Title", body, LocalizationUtility.Get("slot_closed"), 76, new Vector2(0, 280), new Vector2(1200, 110), UiPalette.Gold).Bold = true;
        Icon("Icon", body, new Vector2(-470, 20), new Vector2(230, 230), "Chips_M");
        // The names body, baloon and Text form the path that SlotDisactive.Init looks up. If one
        // is renamed, the lookup gives null and the balloon stays blank.
        var baloon = Panel("baloon", body, new Vector2(130, 20), new Vector2(900, 300), "PanelLight");
        baloon.RaycastTarget = false;
        Label("Text", baloon.Transform, "", 54, Vector2.Zero, new Vector2(820, 260), UiPalette.Ink);
        // The button carries the close action itself, so SlotDisactive needs no click handler.
        Button("ButtonOk", body, "", LocalizationUtility.Get("ok"), new Vector2(0, -250), new Vector2(400, 130)).SceneObject
            .GetComponent<BaseButton>()!.clickActionType = BaseButton.ClickActionType.close;
        return root;
    }
}
