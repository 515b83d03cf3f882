/*
 * Finds the views that belong to a card id across the card, modifier, changer and tips tables, and
 * applies position, depth, scale, angle or face to them. The setters look a view up first and
 * then, nearly everywhere, let HasObject decide whether it can be touched, so a missing view is
 * skipped silently. Modifier setters share one reused list, tmp_view_pool, which GetCardModPool
 * refills on each call; finish with a result before asking for the next.
 */
using System.Numerics;

public partial class ViewChildProcessing
{
    /// <summary>
    /// Searches just the one table that belongs to the type, with no fallback: a wrong type gives
    /// null even if the id exists elsewhere. Types not listed here are looked up in card_table.
    /// </summary>
    public BaseCardView? GetCardView(CardType card_type, int card_id) => card_type switch
    {
        CardType.wild => GetView(wild_card_table, card_id),
        CardType.jackpot or CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3 => GetView(jackpot_card_table, card_id),
        CardType.plus or CardType.plus_2 or CardType.plus_3 or CardType.plus_4 or CardType.plus_5
            or CardType.plus_6 or CardType.plus_7 or CardType.plus_8 or CardType.plus_9 => GetView(plus_card_table, card_id),
        CardType.sun => GetView(rabbit_card_table, card_id),
        CardType.moon => GetView(carrot_card_table, card_id),
        _ => GetView(card_table, card_id),
    };

    /// <summary>
    /// For callers that know only the id. Tables are tried in this order and the first hit wins,
    /// with card_table last, so an ordinary card costs six lookups. The casts give ?? a common base
    /// type where the two sides are different view classes.
    /// </summary>
    public BaseCardView? GetCardView(int card_id) =>
        (BaseCardView?)GetView(wild_card_table, card_id) ?? GetView(jackpot_card_table, card_id) ?? (BaseCardView?)GetView(plus_card_table, card_id)
        ?? GetView(carrot_card_table, card_id) ?? (BaseCardView?)GetView(rabbit_card_table, card_id) ?? GetView(card_table, card_id);

    /// <summary>The card's modifier records in the fixed table order; the list is reused by the next lookup.</summary>
    public sPoolInfo<MoveView> GetCardModPool(int card_id)
    {
        // This is the shared list itself, not a copy. Calling any SetCardMod method while looping
        // over a result would clear and refill the list under the loop.
        var pool = tmp_view_pool;
        pool.Clear();
        // A card can have several modifiers at once, at most one from each table. One with ice and
        // a bomb gives a list of two, ice first; one with none gives an empty list, and the
        // setters' loops do nothing.
        AddMod(pool, GetView(ice_mod_table, card_id));
        AddMod(pool, GetView(coins_mod_table, card_id));
        AddMod(pool, GetView(cups_mod_table, card_id));
        AddMod(pool, GetView(wands_mod_table, card_id));
        AddMod(pool, GetView(swords_mod_table, card_id));
        AddMod(pool, GetView(pentacles_mod_table, card_id));
        AddMod(pool, GetView(chips_mod_table, card_id));
        AddMod(pool, GetView(updown_mod_table, card_id));
        AddMod(pool, GetView(colorice_mod_table, card_id));
        AddMod(pool, GetView(bomb_mod_table, card_id));
        AddMod(pool, GetView(curtain_mod_table, card_id));
        AddMod(pool, GetView(suit_ice_mod_table, card_id));
        return pool;
    }

    private static void AddMod(sPoolInfo<MoveView> pool, MoveView? v)
    {
        if (v != null) pool.AddItem(v);
    }

    /// <summary>
    /// Only the surprice changer has a table here. Any other kind gives null, which makes
    /// SetChangerParam do nothing.
    /// </summary>
    public CardSurpriceChanger? GetChangerView(CardChanger changer, int card_id) =>
        changer == CardChanger.surprice ? GetView(surprice_changer_table, card_id) : null;

    public CardSurpriceChanger? GetChangerView(int card_id) => GetView(surprice_changer_table, card_id);

    /// <summary>
    /// The pattern also rejects null, so callers may use v! and tr! after a true result. Alive is
    /// tested separately because a transform reference can still be set when its scene object is
    /// gone.
    /// </summary>
    private static bool HasObject(MoveView? v) => v is { active: true, init: true, tr: not null } && v.tr.SceneObject.Alive;

    /// <summary>
    /// Requires a view that has passed HasObject. Depth is not expressed through z, which is set to
    /// 0 here; callers set it through SetDepth.
    /// </summary>
    private static void PlaceView(MoveView v, float x, float y, float angle)
    {
        v.tr!.LocalPosition = new Vector3(x, y, 0);
        v.tr.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    public void SetCardParam(CardType card_type, int card_id, float x, float y, float angle, int depth, bool is_up)
    {
        var v = GetCardView(card_type, card_id);
        if (!HasObject(v)) return;
        PlaceView(v!, x, y, angle);
        v!.SetDepth(depth);
        v.SetUp(is_up, matchMgr);
    }

    public void SetCardModParam(int card_id, float x, float y, float angle, int depth, bool is_up, bool is_open)
    {
        var mods = GetCardModPool(card_id);
        // The modifiers all get the card's own place, angle, depth and face, so they stay on top
        // of one another and turn with it. One without a usable object is skipped and the rest
        // still follow.
        for (int i = 0; i < mods.Count; i++)
        {
            var m = mods[i];
            if (!HasObject(m)) continue;
            PlaceView(m, x, y, angle);
            m.SetDepth(depth);
            m.SetUp(is_up, matchMgr);
        }
    }

    public void SetChangerParam(CardChanger changer, int card_id, float x, float y, float angle, int depth, bool is_up)
    {
        var v = GetChangerView(changer, card_id);
        if (!HasObject(v)) return;
        PlaceView(v!, x, y, angle);
        v!.SetDepth(depth);
        v.SetUp(is_up, matchMgr);
    }

    public void SetCardModDepth(int card_id, int depth)
    {
        var mods = GetCardModPool(card_id);
        for (int i = 0; i < mods.Count; i++)
            if (HasObject(mods[i])) mods[i].SetDepth(depth);
    }

    public void SetCardModScale(int card_id, float scale)
    {
        var mods = GetCardModPool(card_id);
        // Scales x and y alike and keeps z at 1, so the flat view is resized only in its plane.
        for (int i = 0; i < mods.Count; i++)
            if (HasObject(mods[i])) mods[i].tr!.LocalScale = new Vector3(scale, scale, 1);
    }

    public void SetCardModAngle(int card_id, float angle)
    {
        var mods = GetCardModPool(card_id);
        for (int i = 0; i < mods.Count; i++)
            if (HasObject(mods[i])) mods[i].tr!.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    public void SetCardModUp(int card_id, bool is_up)
    {
        var mods = GetCardModPool(card_id);
        for (int i = 0; i < mods.Count; i++)
            if (HasObject(mods[i])) mods[i].SetUp(is_up, matchMgr);
    }

    public void SetCardTipsScale(int card_id, float scale)
    {
        var v = GetView(card_tips_table, card_id);
        if (HasObject(v)) v!.tr!.LocalScale = new Vector3(scale, scale, 1);
    }

    public void SetCardTipsAngle(int card_id, float angle)
    {
        var v = GetView(card_tips_table, card_id);
        // Needs only a transform, so a tip that isn't active or initialised yet is turned as well.
        if (v?.tr != null) v.tr.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    public void SetChangerUp(int card_id, bool is_up)
    {
        // Looks up by id alone, as the scale and depth setters below do, so the caller needn't
        // know the kind of changer. A card without one is left as it is.
        var v = GetChangerView(card_id);
        if (HasObject(v)) v!.SetUp(is_up, matchMgr);
    }

    public void SetChangerScale(int card_id, float scale)
    {
        var v = GetChangerView(card_id);
        if (HasObject(v)) v!.tr!.LocalScale = new Vector3(scale, scale, 1);
    }

    public void SetChangerDepth(int card_id, int depth)
    {
        var v = GetChangerView(card_id);
        if (HasObject(v)) v!.SetDepth(depth);
    }
}
