/*
 * Builds the object tree that SalonSeanceCard looks up by path and animates. Build lays a
 * clickable background first, then the card fan, the hand, the reading strip and the hint, with
 * SlotPlace giving each card holder its position and tilt. Names such as "Center", "Cards01" and
 * "TapToContinue", and the triggers "Show" and "Take", are the contract with the window, so they
 * must change on both sides together.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The spread window: two arcs of thirteen card backs on a dark table, the hand above them, the reading strip and the tap hint.</summary>
public static class SalonSeanceCardTemplate
{
    public static readonly Vector2 CardSize = new(150, 250);

    /// <summary>Slot i (from 0): two arcs of thirteen, the back arc raised and the middle card of each highest.</summary>
    public static (Vector2 at, float angle) SlotPlace(int i)
    {
        // u runs from -1 to 1 across a row. Slot 0 gives (-900, 150) at 20 degrees, slot 6 gives
        // (0, 260) at 0, and slot 19, the middle of the second row, gives (35, -40) at 0.
        int row = i / 13;
        float u = (i % 13 - 6) / 6f;
        return (new Vector2(u * 900f + (row == 0 ? 0 : 35), (row == 0 ? 260f : -40f) - 110f * u * u), -u * 20f);
    }

    public static SceneObject Build()
    {
        var body = WindowParts.Body("SalonSeanceCardBody", 0.85f);
        var tap = body.Transform.Find("Back")!.SceneObject.AddComponent<BaseButton>();
        tap.clickActionType = BaseButton.ClickActionType.sendmes;
        tap.messName = nameof(SalonSeanceCard.OnTap);
        tap.playSound = false;
        var center = WindowParts.Group("Center", body.Transform, new Vector2(0, 80), new Vector2(2400, 900));
        // The groups over the background let raycasts through, so a tap on the cards, reading or
        // hint still reaches the button on "Back".
        center.BlocksRaycasts = false;
        var anim = center.SceneObject.AddComponent<Animator>();
        anim.AddState(new CodeClip("Show", CodeMotion.ScalePulse, 0.6f) { Amount = 0.04f });
        anim.Model.MapTrigger("Show", "Show");
        var back = SalonArt.Get(SalonArt.CardBack);
        for (int i = 0; i < SalonSeanceCard.SlotCount; i++)
        {
            var (at, angle) = SlotPlace(i);
            // The holder carries the place and tilt while the card sits centred inside it, so the
            // window can reparent the card alone and leave the holder behind.
            var holder = WindowParts.Node(string.Format("Cards{0:00}", i + 1), center.Transform, at, CardSize);
            holder.LocalEulerAngles = new Vector3(0, 0, angle);
            var card = UiBuild.Image("Card (1)", holder, Color.White, back);
            card.RaycastTarget = false;
            card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        }
        // the hand that draws is a glint that slides down onto the spread
        var hand = WindowParts.Icon("HandTop", body.Transform, new Vector2(0, 540), new Vector2(120, 120), "Star_M");
        var handAnim = hand.SceneObject.AddComponent<Animator>();
        handAnim.AddState(new CodeClip("Take", CodeMotion.SlideIn, 0.8f) { Amount = 160f });
        handAnim.Model.MapTrigger("Take", "Take");
        var info = WindowParts.Group("Info", body.Transform, new Vector2(0, -430), new Vector2(1900, 260), 0f);
        info.BlocksRaycasts = false;
        var strip = WindowParts.Panel("Image", info.Transform, Vector2.Zero, new Vector2(1900, 260), "SalonPanel");
        strip.RaycastTarget = false;
        // Title and Text start empty; ShowReading fills them before fading the group in.
        WindowParts.Label("Title", info.Transform, "", 56, new Vector2(0, 70), new Vector2(1700, 80), UiPalette.Gold).Bold = true;
        WindowParts.Label("Text", info.Transform, "", 42, new Vector2(0, -40), new Vector2(1700, 130));
        var hint = WindowParts.Group("TapToContinue", body.Transform, new Vector2(0, -605), new Vector2(900, 70), 0f);
        hint.BlocksRaycasts = false;
        WindowParts.Label("Text", hint.Transform, LocalizationUtility.Get("salon_tap_continue"), 42, Vector2.Zero, new Vector2(900, 70), UiPalette.Gold);
        return body;
    }
}
