/*
 * Plays the deal-in by moving rows of the field and deck tables along timed paths. InitField
 * rearms it; Run then waits tmWait, has PrepareMove fill the tables once, and steps them each
 * frame. A row binds its card view on first sight, sits out its own delay, moves, and is removed
 * on landing. When the deck table runs empty the first card is sent to the hand, and when all four
 * tables are empty the deal-in is marked complete.
 */
using Kit.Utilites;
using System.Numerics;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;

/// <summary>
/// The deal-in of a level: field cards fly in from the top edge turning and brightening, then the deck
/// cards drop into their places and the first card goes to the hand. Done once its four tables are empty.
/// </summary>
public class ShowFieldChildProcessing : ViewChildProcessing
{
    public float tmShow = 0.2f;
    /// <summary>
    /// Seconds that pass after binding before anything moves.
    /// </summary>
    public float tmWait = 0.2f;
    public float curShow, curShowWait;
    /// <summary>
    /// Keeps PrepareMove to one call per deal-in; InitField clears it.
    /// </summary>
    public bool ispreparemove;
    public int bounce_count = 3;
    public float start_gravity = 60000;
    public float start_time = 0.2f;
    public bool is_card_on_deck_sound, is_cards_start_sound;
    public float tm_card_on_deck_sound, tm_cards_start_sound;

    /// <summary>Set on the frame the deal-in has placed its last card.</summary>
    public bool complete;

    private readonly SpriteRenderer?[] _sprites = new SpriteRenderer?[MoveView.MaxCardSprites];

    /// <summary>
    /// Resets the timers and flags so the same object can deal another level. The base call comes
    /// first because it binds the field that is then scaled and placed.
    /// </summary>
    public override void InitField(GameFieldInfo model, Crescent.Engine.Scene.Transform field, Crescent.Engine.Scene.Transform? canvas, float cameraSize)
    {
        base.InitField(model, field, canvas, cameraSize);
        curShow = 0;
        curShowWait = 0;
        ispreparemove = false;
        is_card_on_deck_sound = false;
        is_cards_start_sound = false;
        complete = false;
        SetFieldScalePos();
    }

    /// <summary>
    /// A table that is null counts as empty.
    /// </summary>
    public bool IsShow() =>
        (show_field_table?.Count ?? 0) > 0 || (show_deck_table?.Count ?? 0) > 0
        || (move_card_table?.Count ?? 0) > 0 || (move_deck_hand_table?.Count ?? 0) > 0;

    public override void Run(EcsSystems systems) { }

    public override void Run(float dt)
    {
        // Once complete, Run does nothing more until InitField is called again.
        if (!IsBound || complete) return;
        dtTime = dt;
        curShowWait += dt;
        if (curShowWait < tmWait) return;
        curShow += dt;
        DoBaseView();
        DoDeckMoveView();
        // Must come before the IsShow test below: with the tables still unfilled, the deal-in
        // would count as finished on its first frame.
        if (!ispreparemove) PrepareMove();
        RunShowFieldCardMove();
        RunShowDeckCardMove();
        RunEnableBooster();
        RunUpdateBoosterLabel();
        if (!IsShow())
        {
            complete = true;
            LogDealt();
            // The wild card is announced only if the level has it enabled and it is not offered as
            // a free tip.
            if (fieldinfo!.wild_enabled && !fieldinfo.IsBoosterFreeTips(PlayerItemType.wild)) Sound(WwiseName.wildcard_appears);
        }
    }

    /// <summary>One log line with the hand card and where the playable cards and the deck lie on the surface.</summary>
    private void LogDealt()
    {
        var model = fieldinfo!;
        // Falls back to finding the camera by name; with neither there is no log line.
        var cam = Camera2d() ?? Crescent.Engine.Scene.SceneObject.Find(SceneCameras.Camera2dName)?.GetComponent<Camera>();
        if (cam == null) return;
        string At(Cell c)
        {
            var tr = GetCardView(c.card_id)?.tr;
            if (tr == null) return "?";
            var p = cam.WorldToScreenPoint(tr.Position);
            // Turns a height measured from the bottom into one measured from the top: on a surface
            // 1080 high, 300 becomes 780.
            return $"{(int)p.X},{cam.PixelHeight - (int)p.Y}";
        }
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var c = model.cardarr[i]!;
            // Lists only cards that are face up, belong to the field and can be played now.
            if (!c.is_up || !model.IsFieldCard(c) || !model.IsPutCard(c)) continue;
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(c.card).Append('@').Append(At(c));
        }
        var hand = model.GetUpHandCard();
        var deck = model.GetTopDeckCard();
        CDebug.LogFormat("deal-in done: hand={0}@{1} playable=[{2}] deck={3}",
            hand?.card.ToString() ?? "none", hand != null ? At(hand) : "-", sb, deck != null ? At(deck) : "-");
    }

    /// <summary>
    /// The field's total time is handed to the deck's rows, so the two parts share one timeline.
    /// With 1.2 seconds for the field and 0.5 returned for the deck, the two marks become 1.2 and
    /// 1.7.
    /// </summary>
    private void PrepareMove()
    {
        float total = fieldinfo!.CreateShowFieldMoveView(0);
        float deck = fieldinfo.CreateShowDeckMoveView(total);
        tm_cards_start_sound = total;
        tm_card_on_deck_sound = total + deck;
        Sound(WwiseName.state_screen_overlay_off);
        Sound(WwiseName.music_state_gameplay);
        // Without a match manager the gameplay music state is sent as off.
        bool music = matchMgr?.IsGameplayMusic() ?? false;
        Sound(music ? WwiseName.state_music_gameplay_on : WwiseName.state_music_gameplay_off);
        matchMgr?.PlayNextMusicPhase();
        Sound(WwiseName.cards_place_start);
        ispreparemove = true;
    }

    private void Sound(WwiseName name) => soundMgr?.SendWwiseEvent(name, 0);

    /// <summary>
    /// The start height in the field's local units. The camera's top anchor plus the level's own
    /// shift is used when the camera has an extent, otherwise the level's vertical extent. Dividing
    /// by the scale is needed because the result goes into a local position: 900 at scale 1.5 gives
    /// 600.
    /// </summary>
    private float TopY() => (GetCameraYExtent() > 0 ? GetTopAnchorY() + (fieldinfo?.top_anchor ?? 0) : fieldinfo?.vertExtent ?? 0) / Scale;

    /// <summary>
    /// Falls back to 1 without a field or with a scale that is not positive, so TopY never divides
    /// by zero.
    /// </summary>
    private float Scale => fieldtr is { } t && t.LocalScale.Y > 0 ? t.LocalScale.Y : 1;

    private void Tint(int n, float grey)
    {
        for (int k = 0; k < n; k++)
            if (_sprites[k] is { } r) r.Color = new Color(grey, grey, grey, r.Color.A);
    }

    /// <summary>
    /// Puts the card's own sprites first, then those on the children of its modifiers, and stops
    /// when the array is full. A child without a renderer leaves a null inside the counted range,
    /// so readers must test each entry.
    /// </summary>
    private int GatherSprites(BaseCardView card, SpriteRenderer?[] into)
    {
        int n = card.GetSprites(into);
        var mods = GetCardModPool(card.card_id);
        for (int i = 0; i < mods.Count && n < into.Length; i++)
        {
            var t = mods[i].tr;
            if (t == null) continue;
            for (int c = 0; c < t.ChildCount && n < into.Length; c++)
                into[n++] = t.GetChild(c).SceneObject.GetComponent<SpriteRenderer>();
        }
        // Clears the tail so that no renderer from earlier use of the array gets tinted.
        for (int i = n; i < into.Length; i++) into[i] = null;
        return n;
    }

    protected void RunShowFieldCardMove()
    {
        var table = show_field_table;
        // An empty table leaves here, so the stop sound at the end is sent only on the frame that
        // removes the last row.
        if (table == null || table.Count == 0 || fieldinfo == null) return;
        // Goes backwards because rows are removed during the loop.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (!r.init)
            {
                var card = GetCardView(r.card_type, r.card_id);
                if (card?.tr == null || !card.init)
                {
                    EngineLog.Error("cant find CardView EmptyMoveView");
                    // A row without a usable view is dropped; if it stayed, the table would never
                    // empty and the deal-in would never complete.
                    fieldinfo.RemoveView(r);
                    continue;
                }
                Hide(card.shadow_tr);
                card.SetUp(false, matchMgr);
                // Raises the card for its flight; FinishFieldCard sets the resting depth.
                card.SetDepth(card.depth + r.move_depth);
                SetCardModUp(r.card_id, false);
                r.tr = card.tr;
                r.shadow_tr = card.shadow_tr;
                GatherSprites(card, r.sr_base);
                r.from = new Vector2(0, TopY());
                var rot = new Vector3(r.start_angle_x, r.start_angle_y, r.start_angle_z);
                r.tr.LocalPosition = new Vector3(r.from, 0);
                r.tr.LocalEulerAngles = rot;
                if (r.shadow_tr != null)
                {
                    r.shadow_tr.LocalPosition = new Vector3(r.from + new Vector2(60, -60), 0);
                    r.shadow_tr.LocalEulerAngles = rot;
                }
                // Hidden until its own delay has passed, so waiting cards do not show at the start
                // point.
                r.tr.SceneObject.SetActive(false);
                // Jackpot cards count as enabled from the start, so the activation step below is
                // skipped for them and this method does not turn their objects on.
                r.enabled = r.card_type is CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3;
                for (int k = 0; k < r.sr_base.Length; k++)
                    if (r.sr_base[k] is { } s) s.Color = new Color(r.start_color, r.start_color, r.start_color, 1);
                r.init = true;
            }
            r.curtmwait += dtTime;
            if (r.curtmwait < r.tmwait) continue;
            if (!r.enabled)
            {
                r.enabled = true;
                r.tr?.SceneObject.SetActive(true);
                r.shadow_tr?.SceneObject.SetActive(true);
            }
            // A move time of zero goes straight to the landing, so the division below never sees
            // it.
            if (r.curtmmove < r.tmmove)
            {
                float t = r.curtmmove / r.tmmove;
                float c = Math.Clamp(t, 0f, 1f);
                // Only x is eased while y runs evenly, which bends the path.
                float x = r.from.X + Easing.EaseInOut(t) * (r.to.X - r.from.X);
                float y = r.from.Y + t * (r.to.Y - r.from.Y);
                float e = Easing.EaseInCubic(t);
                // The x and y tilts ease away to zero, while z turns evenly to the card's final
                // angle: from 180 to 0 it is at 90 halfway.
                var rot = new Vector3(r.start_angle_x - e * r.start_angle_x, r.start_angle_y - e * r.start_angle_y,
                    r.start_angle_z + c * (r.angle - r.start_angle_z));
                if (r.tr != null)
                {
                    r.tr.LocalPosition = new Vector3(x, y, 0);
                    r.tr.LocalEulerAngles = rot;
                }
                if (r.shadow_tr != null)
                {
                    // Zero at both ends and 1 halfway, so the shadow drifts out to 60 right and 60
                    // down and returns under the card.
                    float k = Math.Clamp(MathF.Sin(MathF.PI * t), 0f, 1f);
                    r.shadow_tr.LocalPosition = new Vector3(x + 60 * k, y - 60 * k, 0);
                    r.shadow_tr.LocalEulerAngles = rot;
                }
                // Brightens evenly to full: from 0.4, halfway gives 0.7. The alpha is kept as it
                // is.
                float grey = r.start_color + c * (1 - r.start_color);
                for (int k = 0; k < r.sr_base.Length; k++)
                    if (r.sr_base[k] is { } s) s.Color = new Color(grey, grey, grey, s.Color.A);
                // Advanced after drawing, so the first moving frame shows the exact start and the
                // end is never drawn here; FinishFieldCard sets it.
                r.curtmmove += dtTime;
                continue;
            }
            FinishFieldCard(r);
        }
        if (table.Count == 0) Sound(WwiseName.cards_place_stop);
    }

    /// <summary>
    /// Snaps the card to its exact place, angle, depth and full brightness, whatever the last
    /// frame's fraction was, then removes the row.
    /// </summary>
    private void FinishFieldCard(ShowFieldMoveView r)
    {
        var card = GetCardView(r.card_type, r.card_id);
        if (r.tr != null)
        {
            r.tr.LocalPosition = new Vector3(r.to, 0);
            r.tr.LocalEulerAngles = new Vector3(0, 0, r.angle);
        }
        card?.SetDepth(r.depth * FieldDepth.CardDelta);
        Hide(r.shadow_tr);
        for (int k = 0; k < r.sr_base.Length; k++)
            if (r.sr_base[k] is { } s) s.Color = new Color(1, 1, 1, s.Color.A);
        Sound(WwiseName.card_placed_on_table);
        fieldinfo!.RemoveView(r);
    }

    protected void RunShowDeckCardMove()
    {
        var table = show_deck_table;
        // Gated by Changed and not by the count, so the hand-over at the end is not repeated each
        // frame over an empty table.
        if (table == null || !table.Changed || fieldinfo == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (!r.init)
            {
                var card = GetCardView(r.card_type, r.card_id);
                if (card?.tr == null || !card.init)
                {
                    EngineLog.Error("cant find CardView EmptyMoveView");
                    fieldinfo.RemoveView(r);
                    continue;
                }
                r.tr = card.tr;
                r.shadow_tr = card.shadow_tr;
                r.shadow_tr?.SceneObject.SetActive(true);
                PlaceDeck(r, r.from, -160);
                r.SetMove(r.tmmove, start_gravity);
                // A separate depth range for the drop, replaced by the resting depth on landing.
                card.SetDepth(r.depth * 2 + FieldDepth.Hand);
                card.SetUp(false, matchMgr);
                r.init = true;
            }
            r.curtmwait += dtTime;
            if (r.curtmwait < r.tmwait) continue;
            if (r.curtmmove < r.tmmove)
            {
                float t = r.curtmmove / r.tmmove;
                float x = r.from.X + Math.Clamp(t, 0f, 1f) * (r.to.X - r.from.X);
                float y = r.from.Y + Easing.EaseOutCubic(t) * (r.to.Y - r.from.Y);
                // The turn runs from -160 to 0 along its own curve: an eased value of 0.75 gives
                // -40.
                PlaceDeck(r, new Vector2(x, y), -160 + 160 * Easing.EaseOutCirc(t), Math.Clamp(MathF.Sin(MathF.PI * t), 0f, 1f));
                r.curtmmove += dtTime;
                // Sounds an eighth of a second before landing, once per card: with a move of 0.5
                // seconds, after 0.375.
                if (!r.is_sound && r.curtmmove > r.tmmove - 0.125f)
                {
                    r.is_sound = true;
                    Sound(WwiseName.card_on_deck);
                }
                continue;
            }
            GetCardView(r.card_type, r.card_id)?.SetDepth(r.depth * FieldDepth.CardDelta);
            PlaceDeck(r, r.to, 0);
            Hide(r.shadow_tr);
            fieldinfo.RemoveView(r);
        }
        // Any row this adds to the move tables is seen by IsShow on the same frame, so the deal-in
        // stays open until the hand card has moved.
        if (table.Count == 0) fieldinfo.MoveInitHandCardToHand();
        // Stays set while rows remain, so the next frame comes back to them.
        table.Changed = table.Count > 0;
    }

    /// <summary>
    /// The shadow factor scales the offset: 0 puts the shadow right under the card, 0.5 puts it 30
    /// right and 30 down.
    /// </summary>
    private static void PlaceDeck(ShowDeckMoveView r, Vector2 at, float angle, float shadow = 0)
    {
        var rot = new Vector3(0, 0, angle);
        if (r.tr != null)
        {
            r.tr.LocalPosition = new Vector3(at, 0);
            r.tr.LocalEulerAngles = rot;
        }
        if (r.shadow_tr != null)
        {
            r.shadow_tr.LocalPosition = new Vector3(at + new Vector2(60, -60) * shadow, 0);
            r.shadow_tr.LocalEulerAngles = rot;
        }
    }
}
