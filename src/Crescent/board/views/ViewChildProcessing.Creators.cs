/*
 * Turns newly added view records into scene objects. DoBaseView walks the card and modifier
 * tables, where shared creators take a template copy from the field's pool, place it, bind its
 * renderers to the record, set depth and face, and mark the record with init. Those creators skip
 * a table until its Changed flag is set and clear the flag after the pass, whereas tips are
 * visited on every call because their delays are counted there. The changer table comes last,
 * since its records look up card and modifier views that the earlier steps create.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public partial class ViewChildProcessing
{
    /// <summary>Creates the objects of new persistent records; runs first in every frame of the view systems.</summary>
    public virtual void DoBaseView()
    {
        ViewCards();
        // The bind lambdas in these calls are static, so they capture nothing and no closure is
        // allocated per frame. Each gets the record and the root of its new object.
        CreateCards(wild_card_table, FieldTemplates.Wild, static (v, t) => v.sr_base = Sr(t, "Body"));
        CreateCards(jackpot_card_table, FieldTemplates.JackPot, static (v, t) => v.sr_base = Sr(t, "Body"));
        CreateCards(plus_card_table, FieldTemplates.CardsPlus, static (v, t) =>
        {
            v.sr_base = Sr(t, "Body");
            v.sr_number = Sr(t, "Body/Number");
            // The digit is chosen from cardcount only here, while the object is being made; a
            // later change of cardcount does not reach the sprite through this path.
            if (v.sr_number != null) v.sr_number.Sprite = FieldSprites.Get(FieldSprites.PlusNumberName(v.cardcount));
        });
        CreateCards(carrot_card_table, FieldTemplates.Moon, static (v, t) => { v.sr_base = Sr(t, "Body"); v.sr_icon = Sr(t, "Icon"); });
        CreateCards(rabbit_card_table, FieldTemplates.Sun, static (v, t) => { v.sr_base = Sr(t, "Body"); v.sr_icon = Sr(t, "Icon"); });
        CreateMods(ice_mod_table, FieldTemplates.Ice, static v => (v.init_x, v.init_y, v.init_angle),
            static (v, t) => { v.sr_base = Sr(t, "Body"); v.sr_base_2 = Sr(t, "Body/Body2"); });
        CreateMods(coins_mod_table, FieldTemplates.Coins, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) => v.sr_base = Sr(t, "Body"));
        CreateMods(cups_mod_table, FieldTemplates.Cups, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) => v.sr_base = Sr(t, "Body"));
        CreateMods(wands_mod_table, FieldTemplates.Wands, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) => v.sr_base = Sr(t, "Body"));
        CreateMods(swords_mod_table, FieldTemplates.Swords, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) => v.sr_base = Sr(t, "Body"));
        CreateMods(pentacles_mod_table, FieldTemplates.Pentacles, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) => v.sr_base = Sr(t, "Body"));
        CreateMods(chips_mod_table, FieldTemplates.Chips, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) => v.sr_base = Sr(t, "Body"));
        CreateMods(updown_mod_table, FieldTemplates.CountPlus, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) =>
        {
            v.sr_base = Sr(t, "Body");
            // Only c_down gets the minus picture; every other mod_type falls to CountPlus.
            if (v.sr_base != null) v.sr_base.Sprite = FieldSprites.Get(v.mod_type == CardModifier.c_down ? "CountMinus" : "CountPlus");
        });
        CreateMods(colorice_mod_table, FieldTemplates.ColorIce, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) =>
        {
            v.sr_base = Sr(t, "Body");
            // Any mod_type other than black or red takes the CardIceRB sprite, so a new colour
            // needs its own arm here.
            string name = v.mod_type switch { CardModifier.color_ice_black => "CardIceB", CardModifier.color_ice_red => "CardIceR", _ => "CardIceRB" };
            if (v.sr_base != null) v.sr_base.Sprite = FieldSprites.Get(name);
        });
        CreateMods(bomb_mod_table, FieldTemplates.Bomb, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) =>
        {
            v.sr_base = Sr(t, "Body");
            v.sr_number = Sr(t, "Body/Number");
            v.anim = t.SceneObject.GetComponent<Animator>();
            // This shows the start count, for example bomb_8 gives 8 and so the sprite named for
            // 8. Later counts are written by RunBombChangeCount.
            if (v.sr_number != null) v.sr_number.Sprite = FieldSprites.Get(FieldSprites.BombNumberName(BombCount(v.mod_type)));
        });
        CreateMods(curtain_mod_table, FieldTemplates.CardCurtain, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) =>
        {
            v.sr_base = Sr(t, "Body");
            v.sr_top = Sr(t, "Body/Top");
            v.sr_wire1 = Sr(t, "Body/Wire1");
            v.sr_wire2 = Sr(t, "Body/Wire2");
            v.sr_curtain = Sr(t, "Body/Curtain");
            // The curtain's animator sits on the Body child, not on the root as for the bomb, and
            // stays null if Body is not found.
            v.anim = t.Find("Body")?.SceneObject.GetComponent<Animator>();
        });
        CreateMods(suit_ice_mod_table, FieldTemplates.SuitBlock, static v => (v.init_x, v.init_y, v.init_angle), static (v, t) =>
        {
            // Field and child numbers are shifted by one for the suits: sr_suit is Suit1,
            // sr_suit_1 is Suit2, and so on up to sr_suit_3 on Suit4.
            v.sr_chain_1 = Sr(t, "Chain1");
            v.sr_chain_2 = Sr(t, "Chain2");
            v.sr_suit = Sr(t, "Suit1");
            v.sr_suit_1 = Sr(t, "Suit2");
            v.sr_suit_2 = Sr(t, "Suit3");
            v.sr_suit_3 = Sr(t, "Suit4");
            v.ps_chain_1 = Ps(t, "Particle_Chain1");
            v.ps_chain_2 = Ps(t, "Particle_Chain2");
            v.ps_suit_black = Ps(t, "Particle_SuitBlack");
            v.ps_suit_red = Ps(t, "Particle_SuitRed");
            v.anim = t.SceneObject.GetComponent<Animator>();
        });
        ViewCardTips();
        RunCorrectBottom();
        RunSoundEvent();
        RunVibrationEvent();
        RunLoopSoundEvent();
        ViewSurpriceChangerTable();
    }

    /// <summary>The start count of a bomb: 9, 8 or 7.</summary>
    public static int BombCount(CardModifier m) => m switch
    {
        CardModifier.bomb_9 => 9,
        CardModifier.bomb_8 => 8,
        CardModifier.bomb_7 => 7,
        _ => 0,
    };

    /// <summary>
    /// Gives null when the path is not found, so callers test the result before they set a sprite.
    /// </summary>
    protected static SpriteRenderer? Sr(Transform t, string path) => t.Find(path)?.SceneObject.GetComponent<SpriteRenderer>();

    protected static ParticleSystem? Ps(Transform t, string path) => t.Find(path)?.SceneObject.GetComponent<ParticleSystem>();

    /// <summary>Instantiates a template under the field, keeping its local placement.</summary>
    public Transform? CreateFieldGO(string template)
    {
        // Without a field, or when the resource does not load as a SceneObject, the caller gets
        // null and must cope with it.
        if (fieldtr == null || Resources.Load(template) is not SceneObject so) return null;
        return EngineObject.Instantiate(so, fieldtr, false).Transform;
    }

    /// <summary>A copy of a template under the field from the field's pool of card objects (see <see cref="CardViewPool"/>).</summary>
    public Transform? TakeFieldGO(string template) => fieldtr == null ? null : CardViewPool.Of(fieldtr).Take(template);

    /// <summary>The same from the panel canvas's pool.</summary>
    public Transform? TakeCanvasGO(string template) => canvastr == null ? null : CardViewPool.Of(canvastr).Take(template);

    /// <summary>The same under the panel canvas.</summary>
    public Transform? CreateCanvasGO(string template)
    {
        if (canvastr == null || Resources.Load(template) is not SceneObject so) return null;
        return EngineObject.Instantiate(so, canvastr, false).Transform;
    }

    /// <summary>
    /// Overwrites the whole local position and rotation, so z and any x or y tilt, such as a
    /// falling card gets, do not carry over from earlier use of a pooled copy. Scale is left as it
    /// is.
    /// </summary>
    private static void Place(Transform t, float x, float y, float angle)
    {
        t.LocalPosition = new Vector3(x, y, 0);
        t.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    private void ViewCards()
    {
        var table = card_table;
        // Changed must be set for a new or newly activated record to be looked at, because a quiet
        // table costs only this test.
        if (table == null || !table.Changed) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var v = table[i]!;
            if (v.init || !v.active) continue;
            var t = TakeFieldGO(FieldTemplates.Card);
            if (t == null) continue;
            v.tr = t;
            // Shadow and shade are optional: if the pool gives none, the card is still created
            // without it.
            if (TakeFieldGO(FieldTemplates.CardShadow) is { } shadow) v.SetShadow(shadow);
            if (TakeFieldGO(FieldTemplates.CardShade) is { } shade) v.SetShade(shade);
            Place(t, v.init_x, v.init_y, v.init_angle);
            v.sr_base = Sr(t, "Body");
            v.sr_suit = Sr(t, "Body/Suit");
            v.sr_number = Sr(t, "Body/Number");
            // Depths are spread by CardDelta, so cards at depths 3 and 4 lie one CardDelta apart.
            // This comes after the renderers are bound, as does SetUp.
            v.SetDepth(v.depth * FieldDepth.CardDelta);
            v.SetUp(v.is_up, matchMgr);
            // Set last, and only for a record that got its object; from then on later passes skip
            // it.
            v.init = true;
        }
        table.Changed = false;
    }

    /// <summary>
    /// The same steps as ViewCards for the special cards, with a shadow but no shade. The template
    /// and the bind callback supply what differs between card kinds.
    /// </summary>
    private void CreateCards<T>(lPoolInfoView<T>? table, string template, Action<T, Transform> bind) where T : BaseCardView, new()
    {
        if (table == null || !table.Changed) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var v = table[i]!;
            if (v.init || !v.active) continue;
            var t = TakeFieldGO(template);
            if (t == null) continue;
            v.tr = t;
            if (TakeFieldGO(FieldTemplates.CardShadow) is { } shadow) v.SetShadow(shadow);
            Place(t, v.init_x, v.init_y, v.init_angle);
            bind(v, t);
            v.SetDepth(v.depth * FieldDepth.CardDelta);
            v.SetUp(v.is_up, matchMgr);
            v.init = true;
        }
        table.Changed = false;
    }

    /// <summary>
    /// Modifiers get no shadow and, unlike cards, are created without an active test. The rest
    /// callback reads the resting place from the record's own type.
    /// </summary>
    private void CreateMods<T>(lPoolInfoView<T>? table, string template, Func<T, (float x, float y, float a)> rest, Action<T, Transform> bind)
        where T : MoveView, new()
    {
        if (table == null || !table.Changed) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var v = table[i]!;
            if (v.init) continue;
            var t = TakeFieldGO(template);
            if (t == null) continue;
            v.tr = t;
            var (x, y, a) = rest(v);
            Place(t, x, y, a);
            bind(v, t);
            v.SetDepth(v.depth * FieldDepth.CardDelta);
            v.SetUp(v.is_up, matchMgr);
            v.init = true;
        }
        table.Changed = false;
    }

    private void ViewSurpriceChangerTable()
    {
        var table = surprice_changer_table;
        if (table == null || !table.Changed) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var v = table[i]!;
            if (v.init) continue;
            var t = TakeFieldGO(FieldTemplates.Changer);
            if (t == null) continue;
            v.tr = t;
            Place(t, v.init_x, v.init_y, v.init_angle);
            v.sr_base = Sr(t, "Body");
            // Both links are resolved once, at creation. The modifier link is the first entry for
            // the card, or null when the card has none.
            v.card_view = GetCardView(v.init_card, v.card_id);
            var mods = GetCardModPool(v.card_id);
            v.mod_view = mods.Count > 0 ? mods[0] : null;
            v.SetDepth(v.depth * FieldDepth.CardDelta);
            v.SetUp(v.is_up, matchMgr);
            v.init = true;
        }
        table.Changed = false;
    }

    private void ViewCardTips()
    {
        var table = card_tips_table;
        if (table == null) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var v = table[i]!;
            if (!v.init)
            {
                // A tip for a card still flying from deck to hand waits out the rest of the flight
                // plus 0.1 s. With tmwait 0.5 and a 0.4 s flight that is 0.1 s in, the wait
                // becomes 0.5 + 0.3 + 0.1 = 0.9.
                if (GetView(move_deck_hand_table, v.card_id) is { } flight)
                {
                    float w = v.tmwait + (flight.tmmove - flight.curtmmove) + 0.1f;
                    // The wait may only grow: a flight overrun by 0.2 s would give 0.4 instead of
                    // 0.5 and is ignored.
                    if (w > 0.001f && w > v.tmwait) v.tmwait = w;
                }
                var t = TakeFieldGO(v.is_arrow ? FieldTemplates.Select : FieldTemplates.Select2);
                if (t == null) continue;
                v.tr = t;
                Place(t, v.init_x, v.init_y, v.init_angle);
                v.sr_base = Sr(t, "Body");
                v.sr_arrow = v.is_arrow ? Sr(t, "Arrow/Body") : null;
                // Tips use their depth as given, without the CardDelta factor.
                v.SetDepth(v.depth);
                v.SetUp(v.is_up, matchMgr);
                // A tip with a wait of 0.01 s or less is never hidden here. The test that shows it
                // again uses the same limit, so change both together.
                if (v.tmwait > 0.01f) t.SceneObject.SetActive(false);
                v.init = true;
            }
            // Runs in the creation frame too, so that frame's time already counts towards the
            // wait.
            v.curtmwait += dtTime;
            // Once the wait is over this switches the tip on in every frame, so hiding it
            // elsewhere with SetActive would not last.
            if (v.curtmwait > v.tmwait && v.tmwait > 0.01f && v.tr != null) v.tr.SceneObject.SetActive(true);
        }
    }
}
