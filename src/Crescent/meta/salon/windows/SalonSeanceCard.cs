/*
 * Runs a timed card spread and hands control back to the seance when the player taps. SetCardPos
 * supplies the landing place, card and reading key, which are read when the flight and the reading
 * begin. Init looks up the widgets and picks a slot, then OnAfterActive starts Spread, which
 * triggers the animations, flies the card, shows the reading and finally sets can_tap. OnTap
 * accepts one tap, fades the groups, calls OnPhase2 on the seance and closes the window. The
 * widget paths and trigger names must match those built by SalonSeanceCardTemplate.
 */
using System.Collections;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The spread as a window of its own: a fan of 26 card backs, the hand that draws one, the drawn card's
/// flight to where <see cref="SetCardPos"/> put it, the reading and the tap that hands over to the seance's
/// main question. The seance draws its spread in its own panel; nothing in the game opens this window.
/// </summary>
public class SalonSeanceCard : BaseWindow
{
    public const int SlotCount = 26;
    /// <summary>
    /// Range argument for the draw; it stays well under SlotCount so that slots[drawn_slot - 1]
    /// exists.
    /// </summary>
    public const int MaxDrawnSlot = 14;
    /// <summary>
    /// Seconds from the start of Spread, which waits for the differences (1, 2, 2, 1 and 0.5), so
    /// the values must stay in ascending order.
    /// </summary>
    public const float CentreAt = 1f, HandAt = 3f, FlightAt = 5f, ReadingAt = 6f, HintAt = 6.5f;
    /// <summary>
    /// FlightTime equals ReadingAt - FlightAt, so the reading starts to appear as the card is due
    /// to land.
    /// </summary>
    public const float FlightTime = 1f, TapFade = 0.2f, CloseFade = 0.3f;

    public RectTransform?[] slots = [];
    /// <summary>
    /// Counts from 1, while slots is indexed from 0.
    /// </summary>
    public int drawn_slot;
    public Animator? center_anim, hand_anim;
    public CanvasGroup? center_cg, info_cg, hint_cg;
    public Transform? card_parent;
    public Vector2 card_pos;
    public SalonCards card;
    public string key = "";
    public bool can_tap, tapped;
    private RectTransform? fly_card;
    private bool initialised;

    protected override void RegisterHandlers() => AddHandler(nameof(OnTap), OnTap);

    /// <summary>Where the drawn card lands (a local position under <paramref name="parent"/>), which card it is and the key of its reading.</summary>
    public void SetCardPos(Transform? parent, Vector2 local_position, SalonCards card, string key)
    {
        // A null parent makes StartFlight fall back to the Center widget, and a null key becomes
        // empty so that ShowReading can test its length.
        card_parent = parent;
        card_pos = local_position;
        this.card = card;
        this.key = key ?? "";
    }

    /// <summary>
    /// Guarded by its own flag instead of firstTime, so a repeated call keeps the slot already
    /// drawn.
    /// </summary>
    public override void Init(bool firstTime)
    {
        if (initialised) return;
        initialised = true;
        slots = new RectTransform?[SlotCount];
        // Slot 0 maps to "Center/Cards01/Card (1)"; a missing widget leaves a null entry, which
        // StartFlight tolerates.
        for (int i = 0; i < SlotCount; i++) slots[i] = GetWidget(string.Format("Center/Cards{0:00}/Card (1)", i + 1))?.Transform as RectTransform;
        drawn_slot = 1 + EngineContext.CurrentRandom.Range(0, MaxDrawnSlot);
        center_cg = GetWidget("Center")?.GetComponent<CanvasGroup>();
        center_anim = GetWidget("Center")?.GetComponent<Animator>();
        hand_anim = GetWidget("HandTop")?.GetComponent<Animator>();
        info_cg = GetWidget("Info")?.GetComponent<CanvasGroup>();
        hint_cg = GetWidget("TapToContinue")?.GetComponent<CanvasGroup>();
        if (info_cg != null) info_cg.Alpha = 0f;
        if (hint_cg != null) hint_cg.Alpha = 0f;
    }

    /// <summary>
    /// False until OnTap has accepted a tap.
    /// </summary>
    public override bool BeforeCloseCheck() => tapped;

    public override void OnAfterActive() => StartRoutine(Spread());

    private IEnumerator Spread()
    {
        yield return new WaitForSeconds(CentreAt);
        center_anim?.SetTrigger("Show");
        yield return new WaitForSeconds(HandAt - CentreAt);
        hand_anim?.SetTrigger("Take");
        yield return new WaitForSeconds(FlightAt - HandAt);
        StartFlight();
        yield return new WaitForSeconds(ReadingAt - FlightAt);
        ShowReading();
        yield return new WaitForSeconds(HintAt - ReadingAt);
        if (hint_cg != null) tweenMgr?.CGAlpha(hint_cg, 0f, 1f, TapFade, true);
        can_tap = true;
    }

    private void StartFlight()
    {
        // With no card in the slot the flight is skipped and fly_card stays null, yet Spread goes
        // on to the reading and the tap.
        var from = slots[drawn_slot - 1];
        if (from == null) return;
        fly_card = from;
        if (SalonArt.Card(card) is { } face && from.SceneObject.GetComponent<Image>() is { } img) img.Sprite = face;
        var parent = card_parent ?? GetWidget("Center")?.Transform;
        // Reparent first, keeping the world position: card_pos is local to the new parent, so the
        // start point must be read in that same space.
        if (parent != null) from.SetParent(parent, worldPositionStays: true);
        var start = from.LocalPosition;
        // Drops the tilt the card had from its place in the arc.
        from.LocalEulerAngles = Vector3.Zero;
        tweenMgr?.Move(from, start, new Vector3(card_pos, 0f), FlightTime, true).SetEase(Easing.Ease.EaseInOutCubic);
        tweenMgr?.Scale(from, Vector3.One, new Vector3(1.4f, 1.4f, 1f), FlightTime, true);
        soundMgr?.SendWwiseEvent(WwiseName.ui_salon_tap, 0f);
    }

    private void ShowReading()
    {
        if (GetWidget("Info/Title")?.GetComponent<Text>() is { } title) title.Content = SalonArt.CardName(card);
        if (GetWidget("Info/Text")?.GetComponent<Text>() is { } text) text.Content = key.Length > 0 ? LocalizationUtility.Get(key) : "";
        if (info_cg != null) tweenMgr?.CGAlpha(info_cg, 0f, 1f, TapFade, true);
    }

    /// <summary>The tap after the reading: the spread fades, the card lands, the seance asks its main question and the window closes.</summary>
    public void OnTap()
    {
        if (!can_tap || tapped) return;
        tapped = true;
        can_tap = false;
        void Finish()
        {
            if (fly_card != null)
            {
                fly_card.LocalPosition = new Vector3(card_pos, 0f);
                fly_card.LocalScale = new Vector3(1.4f, 1.4f, 1f);
            }
            (WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr)?.GetWindowObj<SalonSeance>()?.OnPhase2();
            canClose = true;
            CloseWindow();
        }
        if (tweenMgr == null)
        {
            Finish();
            return;
        }
        // Fades from the current alpha, so a tap while the hint is still appearing causes no jump.
        foreach (var cg in new[] { center_cg, info_cg, hint_cg }) if (cg != null) tweenMgr.CGAlpha(cg, cg.Alpha, 0f, TapFade, true);
        tweenMgr.Wait(TapFade, SceneObject, Finish);
    }

    public override void CloseAction(System.Action onComplete)
    {
        StartInteractive(false);
        if (tweenMgr == null)
        {
            onComplete();
            return;
        }
        if (canvasGroup != null) tweenMgr.CGAlpha(canvasGroup, canvasGroup.Alpha, 0f, CloseFade, true);
        // The wait does not depend on the fade, so onComplete is still scheduled when canvasGroup
        // is null.
        tweenMgr.Wait(CloseFade, SceneObject, onComplete);
    }
}
