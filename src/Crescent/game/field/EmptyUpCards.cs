public partial class GameFieldInfo
{
    internal readonly EmptyUpCards empty_ups;

    /// <summary>The first ranks pick their cards by the scan instead of the kept list: the reference for tests.</summary>
    internal bool EmptyUpsByScan { get; set; }

    /// <summary>
    /// The cards <see cref="GetNextEmptyUpCard"/> picks from while the first ranks are dealt: every face-up field
    /// card outside the hand with no rank and no colour-ice modifier, in slot order, so a pick by index draws the
    /// same card the scan would.
    /// Invariant: the list is the scan's answer as long as its stamp stands: the card list's and the hand's
    /// versions, the place, modifier and face-up counts, and the scoped count, which ticks on every rank write to
    /// a face-up field card. The one change it follows itself is the picked card's first rank (<see cref="Dealt"/>):
    /// that write ticks the scoped count exactly once and takes that card alone out of the scan's answer. Any
    /// other tick, or none, rebuilds the list by the scan at the next pick.
    /// </summary>
    internal sealed class EmptyUpCards(GameFieldInfo f)
    {
        private Cell[] cards = new Cell[16];
        private int count;
        private bool valid;
        private int list, hand, places, modifiers, field_ups, other_ups, scoped;

        /// <summary>Forgets the list: the next pick scans.</summary>
        public void Reset() => valid = false;

        /// <summary><see cref="GetNextEmptyUpCard"/>: a random one of the cards, null when there is none.</summary>
        public Cell? Pick()
        {
            var now = Current();
            return now.Length switch
            {
                0 => null,
                1 => now[0],
                _ => now[f.RandomInt(0, now.Length)],
            };
        }

        /// <summary>The cards as the scan would list them now.</summary>
        public ReadOnlySpan<Cell> Current()
        {
            if (!valid || !Stands(0)) Build();
            return cards.AsSpan(0, count);
        }

        /// <summary>The picked card was dealt: it leaves the list when its rank was the only write since the pick.</summary>
        public void Dealt(Cell card)
        {
            if (!valid) return;
            if (card.card == CardType.none)
            {
                valid = Stands(0);
                return;
            }
            if (!Stands(1))
            {
                valid = false;
                return;
            }
            scoped++;
            int i = Array.IndexOf(cards, card, 0, count);
            if (i < 0)
            {
                valid = false;
                return;
            }
            count--;
            for (int j = i; j < count; j++) cards[j] = cards[j + 1];
            cards[count] = null!;
        }

        private bool Stands(int scopedTicks)
        {
            var clock = f.cell_clock;
            return list == f.cardarr.Version && hand == f.hand_card_arr.Version && places == clock.Places
                && modifiers == clock.Modifiers && field_ups == clock.FieldUps && other_ups == clock.OtherUps
                && clock.Scoped - scoped == scopedTicks;
        }

        private void Build()
        {
            Array.Clear(cards, 0, count);
            count = 0;
            var arr = f.cardarr;
            for (int i = 0; i < arr.Count; i++)
            {
                var c = arr[i]!;
                if (!f.IsEmptyUp(c)) continue;
                if (count == cards.Length) Array.Resize(ref cards, count * 2);
                cards[count++] = c;
            }
            var clock = f.cell_clock;
            list = arr.Version;
            hand = f.hand_card_arr.Version;
            places = clock.Places;
            modifiers = clock.Modifiers;
            field_ups = clock.FieldUps;
            other_ups = clock.OtherUps;
            scoped = clock.Scoped;
            valid = true;
        }
    }

    /// <summary>A face-up field card outside the hand with no rank yet, and no colour ice, which gets its rank later.</summary>
    internal bool IsEmptyUp(Cell c)
        => c.is_up && c.card == CardType.none && IsFieldCard(c) && !IsColorIceMod(c.modifier);
}
