/*
 * Checks a level layout for design faults and turns them into messages for the designer.
 * GetFieldErrors and GetCheckErrors each run their own set of checks; a check returns the ids at
 * fault, and AddError makes one entry of them, or none when the array is empty. The flags in
 * check_type switch on the costlier or optional checks of the first set. The stacking and
 * overlap-area checks both rely on GetNeighbourLayers, which refills the pool it is given on every
 * call. Distances, intersections and deck sizes come from the field model.
 */
using Clipper2Lib;
using System.Numerics;

/// <summary>
/// The level-design checks of a layout: the faults a designer must fix before a level ships, each as the ids of
/// the cards at fault, and their messages.
/// Invariant: the checks only read the field; what they change is their own scratch list of overlapping cards
/// and the model's shared overlap list, both refilled by every query.
/// </summary>
internal sealed class LayoutChecks(GameFieldInfo f)
{
    // the card and the cards overlapping it, by ascending depth, for the overlap-area check
    private readonly List<Cell> clip_layer_pool = [];

    public GameFieldInfo.ErrorInfo[] GetFieldErrors(int check_type)
    {
        var errors = new List<GameFieldInfo.ErrorInfo>();
        AddError(errors, GetDepthError(), "есть перекрывающие карты одной глубины [{0}]");
        AddError(errors, GetOutFieldError(), "карты за пределами поля [{0}]");
        AddError(errors, GetAngleError(), "перевернутые карты: [{0}]");
        AddError(errors, GetHandCardError(), "неверная x позиция карты в руке: [{0}]");
        // check_type is a set of bit flags, so these optional checks can be combined freely; the
        // ones without a test run on every call.
        if ((check_type & GameFieldInfo.CheckCardTypes) != 0) AddError(errors, GetCardTypeError(), "карты бонусных типов: [{0}]");
        AddError(errors, GetPosError(), "карты слишком близко: [{0}]");
        AddError(errors, GetCarrotRabbitError(), "пары кролик-морковка не полные: [{0}]");
        AddError(errors, GetOutTipsCardError(), "карты для типса отсутствуют на поле: [{0}]");
        if ((check_type & GameFieldInfo.CheckDeckSize) != 0)
        {
            var deck = GetDeckCardCountError();
            // This check returns two counts instead of card ids, so it bypasses AddError, which
            // would list them as cards, and the entry is made without setting cards.
            if (deck.Length == 2)
                errors.Add(new GameFieldInfo.ErrorInfo
                {
                    msg = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        "карты в доп колоде не соответсвуют расчетным расетные:{0} установленные:{1}", deck[0], deck[1]),
                });
        }
        if ((check_type & GameFieldInfo.CheckLastHandIce) != 0)
            AddError(errors, f.GetLastHandIceError(), "лёд может забрать последнюю карту руки при пустой колоде: [{0}]");
        return errors.ToArray();
    }

    public string[] GetFieldErrorsStr(int check_type) => Array.ConvertAll(GetFieldErrors(check_type), e => e.msg);

    public GameFieldInfo.ErrorInfo[] GetCheckErrors()
    {
        var errors = new List<GameFieldInfo.ErrorInfo>();
        AddError(errors, GetDistError(), "между картами недопустимое расстояние [{0}]");
        AddError(errors, GetDistErrorIntersect(), "между картами недопустимое расстояние(на перекрытие) [{0}]");
        AddError(errors, GetDeckCardNotDefaultError(), "установленные карты в доп колоде [{0}]");
        return errors.ToArray();
    }

    public string[] GetCheckErrorsString() => Array.ConvertAll(GetCheckErrors(), e => e.msg);

    private static void AddError(List<GameFieldInfo.ErrorInfo> errors, int[] cards, string format)
    {
        // An empty array means the check passed, so no entry is made. Otherwise ids 3, 7 and 12
        // fill the placeholder as "3,7,12".
        if (cards.Length == 0) return;
        errors.Add(new GameFieldInfo.ErrorInfo { cards = cards, msg = string.Format(format, string.Join(",", cards)) });
    }

    private static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id)) ids.Add(id);
    }

    /// <summary>An angle in (−180, 180].</summary>
    internal static float ReduceAngle(float a)
    {
        // Taking off whole turns brings the angle into 0–360 first: −90 becomes 270 and then −90,
        // while 540 becomes 180 and stays. A tiny negative angle can round to 360 here, which the
        // last line turns into 0.
        float r = a - MathF.Floor(a / 360f) * 360f;
        r = Math.Clamp(r, 0f, 360f);
        return r > 180f ? r - 360f : r;
    }

    public int[] GetDepthError()
    {
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            for (int j = 0; j < f.cardarr.Count; j++)
            {
                var x = f.cardarr[j]!;
                // The outer loop visits every card, so each one of an overlapping pair gets its
                // turn as x and both ids are reported; AddOnce drops the repeats.
                if (x.card_id != c.card_id && x.depth == c.depth && f.Intersects(c, x)) AddOnce(ids, x.card_id);
            }
        }
        return ids.ToArray();
    }

    public int[] GetOutFieldError()
    {
        GetFieldBounds(out float l, out float r, out float t, out float b);
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place == StartCardPlace.field && !IsCardInRectangle(c, new Vector2(l, t), new Vector2(l, b), new Vector2(r, t), new Vector2(r, b)))
                AddOnce(ids, c.card_id);
        }
        return ids.ToArray();
    }

    /// <summary>The playable field: left, right, top and bottom edges.</summary>
    public void GetFieldBounds(out float l, out float r, out float t, out float b)
    {
        // The limits are margins measured inwards from the extents, with y growing upwards. For
        // example, horzExtent 960 with both side limits 100 gives −860 and 860.
        l = f.left_limit - f.horzExtent;
        r = f.horzExtent - f.right_limit;
        t = f.vertExtent - f.top_limit;
        b = f.bottom_limit - f.vertExtent;
    }

    /// <summary>
    /// Testing the four corners is enough: a rectangle is convex, so a card whose corners all lie
    /// inside lies inside as a whole.
    /// </summary>
    public bool IsCardInRectangle(Cell card, Vector2 ul, Vector2 ll, Vector2 ur, Vector2 lr)
        => InRectangle(card.up_left, ul, ll, ur, lr) && InRectangle(card.up_right, ul, ll, ur, lr)
        && InRectangle(card.low_left, ul, ll, ur, lr) && InRectangle(card.low_right, ul, ll, ur, lr);

    /// <summary>
    /// The two triangles share the diagonal from ul to lr and together cover the rectangle.
    /// </summary>
    private static bool InRectangle(Vector2 p, Vector2 ul, Vector2 ll, Vector2 ur, Vector2 lr)
        => GameFieldInfo.PointInTriangle(ul, ur, lr, p) || GameFieldInfo.PointInTriangle(ll, lr, ul, p);

    public int[] GetAngleError()
    {
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            // Reducing first makes 350 count as −10, which passes; exactly 90 or −90 passes too.
            float a = ReduceAngle(c.angle);
            if (a > 90 || a < -90) ids.Add(c.card_id);
        }
        return ids.ToArray();
    }

    public int[] GetHandCardError()
    {
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            // A hand card must stand at x = 0, with 0.1 allowed either way; y is not checked.
            if (c.place == StartCardPlace.hand && (c.x < -0.1f || c.x > 0.1f)) ids.Add(c.card_id);
        }
        return ids.ToArray();
    }

    /// <summary>Bonus cards the game places by itself.</summary>
    public int[] GetCardTypeError()
    {
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            // Either the card type or the modifier is enough to report the card.
            if (c.card is CardType.wild or CardType.jackpot or CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3
                || c.modifier is CardModifier.coins or CardModifier.chips)
                AddOnce(ids, c.card_id);
        }
        return ids.ToArray();
    }

    /// <summary>Cards on the neighbouring layers stacked almost exactly on a card.</summary>
    public int[] GetPosError()
    {
        var ids = new List<int>();
        var pool = new List<Cell>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            GetNeighbourLayers(c, pool, out int below, out int above);
            foreach (var x in pool)
            {
                // Only the two adjacent depths count: for a card at 5 with overlaps at 2, 3 and 8,
                // the card at 2 is ignored.
                if (x.card_id == c.card_id || (x.depth != below && x.depth != above)) continue;
                if (Vector2.Distance(new Vector2(x.x, x.y), new Vector2(c.x, c.y)) >= 20) continue;
                // The difference is reduced rather than the two angles, so 359.5 and 0 are half a
                // degree apart and count as equally turned.
                if (MathF.Abs(ReduceAngle(x.angle - c.angle)) >= 1) continue;
                AddOnce(ids, x.card_id);
            }
        }
        return ids.ToArray();
    }

    /// <summary>The card and the cards overlapping it by ascending depth, and the depths next to the card's place in that order.</summary>
    private void GetNeighbourLayers(Cell card, List<Cell> pool, out int below, out int above)
    {
        pool.Clear();
        var overlapping = f.GetIntersectCards(card);
        // Copied out because the model's overlap list is shared and the next overlap query refills
        // it.
        for (int i = 0; i < overlapping.Count; i++) pool.Add(overlapping[i]!);
        pool.Add(card);
        // OrderBy is stable and the card was added last, so it follows overlapping cards of its
        // own depth; below is then that same depth. ToList must run before pool is cleared, since
        // OrderBy reads its source only when enumerated.
        var sorted = pool.OrderBy(p => p.depth).ToList();
        pool.Clear();
        pool.AddRange(sorted);
        int at = pool.IndexOf(card);
        below = at > 0 ? pool[at - 1].depth : -1;
        above = at + 1 < pool.Count ? pool[at + 1].depth : -1;
    }

    public int[] GetCarrotRabbitError()
    {
        var ids = new List<int>();
        int sun = 0, moon = 0;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.card == CardType.sun) sun++;
            else if (c.card == CardType.moon) moon++;
            else continue;
            ids.Add(c.card_id);
        }
        // Only the totals are compared, so there is no telling which card lacks its partner: with
        // two of one kind and one of the other, all three ids are returned.
        return sun == moon ? [] : ids.ToArray();
    }

    public int[] GetOutTipsCardError()
    {
        var ids = new List<int>();
        foreach (var step in f.originaltipsdata)
        {
            if (step?.cls == null) continue;
            // Steps and entries may be null and are skipped. An id missing from the field is
            // listed once for each entry that names it.
            foreach (var entry in step.cls)
                if (entry != null && f.GetCard(entry.id) == null) ids.Add(entry.id);
        }
        return ids.ToArray();
    }

    /// <summary>Empty when the deck has the computed size, else (computed, actual).</summary>
    public int[] GetDeckCardCountError()
    {
        int computed = f.GetCreateDeckCardCount(0.6f);
        int actual = f.GetDeckCardCount();
        return computed == actual ? [] : [computed, actual];
    }

    /// <summary>Hairline gaps between cards a layer apart.</summary>
    public int[] GetDistError()
    {
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            float d = f.GetCardMinDistance(c);
            // The lower bound leaves out cards that touch or overlap, the upper one gaps wide
            // enough to be meant: 0.5 is reported, 0.005 and 1 are not.
            if (d > 0.01f && d <= 0.9f) AddOnce(ids, c.card_id);
        }
        return ids.ToArray();
    }

    /// <summary>Slivers of overlap with the neighbouring layers.</summary>
    public int[] GetDistErrorIntersect()
    {
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            float area = GetCardClipArea(c);
            // The −1 for no neighbour fails the first test, while an area of 0 passes it and is
            // reported, as Intersects already counted the pair as overlapping.
            if (area > -0.001f && area <= 220f) AddOnce(ids, c.card_id);
        }
        return ids.ToArray();
    }

    /// <summary>Deck cards stay blank in a level: the deal decides them.</summary>
    public int[] GetDeckCardNotDefaultError()
    {
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place == StartCardPlace.add_deck && c.card != CardType.none) ids.Add(c.card_id);
        }
        return ids.ToArray();
    }

    /// <summary>
    /// The smallest overlap area with the overlapping cards on the layers just below and above the card;
    /// −1 when there is none.
    /// </summary>
    public float GetCardClipArea(Cell card)
    {
        // clip_layer_pool is reused to spare an allocation per card; its content is valid only
        // until the next call.
        GetNeighbourLayers(card, clip_layer_pool, out int below, out int above);
        double min = double.MaxValue;
        bool any = false;
        foreach (var other in clip_layer_pool)
        {
            if (other.card_id == card.card_id || (other.depth != below && other.depth != above)) continue;
            min = Math.Min(min, GetOverlapArea(card, other));
            any = true;
        }
        return any ? (float)min : -1;
    }

    /// <summary>Area of the intersection of two card outlines.</summary>
    public static double GetOverlapArea(Cell a, Cell b)
    {
        // Coordinates are kept to four decimals. The non-zero rule fills an outline whichever way
        // round it runs, and Abs is needed because the sign of the area follows that direction.
        var solution = Clipper.Intersect(new PathsD { Outline(a) }, new PathsD { Outline(b) }, FillRule.NonZero, 4);
        return Math.Abs(Clipper.Area(solution));
    }

    /// <summary>
    /// The corners must follow the edge of the card in turn; with the last two swapped the outline
    /// would cross itself and the area would be wrong.
    /// </summary>
    private static PathD Outline(Cell c) =>
    [
        new PointD(c.up_left.X, c.up_left.Y),
        new PointD(c.up_right.X, c.up_right.Y),
        new PointD(c.low_right.X, c.low_right.Y),
        new PointD(c.low_left.X, c.low_left.Y),
    ];
}
