using Crescent.Engine.Ecs;

/// <summary>Builds a shipped level with the card model's own editing operations and writes it as a level file.</summary>
public sealed class LevelBuilder
{
    private readonly GameFieldInfo model = new(new XorShiftRandom(1));

    /// <summary>The level record of a planned level: field, hand card, a deck of the computed size and its tutorial steps.</summary>
    public GameWrapData Build(int number)
    {
        var random = new XorShiftRandom((uint)(7919 * number + 17));
        var (shape, size) = LevelDesign.GetLayout(number);
        var slots = LevelShapes.Build(shape, size);

        model.Init(GameFieldInfo.DefaultCardWidth, GameFieldInfo.DefaultCardHeight, GameFieldInfo.DefaultCamSize);
        int id = 0;
        var field = new List<Cell>();
        foreach (var slot in slots)
        {
            var card = model.AddCard(++id, slot.X, slot.Y, 0);
            card.place = StartCardPlace.field;
            card.depth = slot.Depth;
            field.Add(card);
        }
        PlaceMechanics(number, slots, field, random);

        var handPos = model.GetHandCardPos();
        var hand = model.AddCard(++id, handPos.X, handPos.Y, 0);
        hand.place = StartCardPlace.hand;

        int deck = GetDeckSize(number);
        for (int i = 0; i < deck; i++)
        {
            var pos = model.GetDeckCardPos(i);
            var card = model.AddCard(++id, pos.X, pos.Y, 0);
            card.place = StartCardPlace.add_deck;
            card.depth = model.GetDeckCardDepth(i);
        }
        model.SetEditorTipsData(LevelTutorials.Get(number));
        var data = model.GetData();
        data.tarr = LevelTutorials.Get(number);
        return data;
    }

    /// <summary>
    /// The deck the level checks expect for this field. The first levels are played without extra
    /// cards, so their deck is as large as their field and then some.
    /// </summary>
    private int GetDeckSize(int number)
    {
        int computed = model.GetCreateDeckCardCount(0.6f);
        return number <= LevelDesign.EasyLevels ? Math.Max(computed, model.GetFieldCardCount() + EasyDeckSpare) : computed;
    }

    public const int EasyDeckSpare = 10;

    private static void PlaceMechanics(int number, List<ShapeSlot> slots, List<Cell> field, XorShiftRandom random)
    {
        var free = Enumerable.Range(0, field.Count).OrderBy(_ => random.NextUInt()).ToList();
        var topFirst = LevelShapes.TopFirst(slots).ToList();
        foreach (string mechanic in LevelDesign.GetMechanics(number))
        {
            int count = LevelDesign.GetMechanicCount(number, mechanic);
            for (int k = 0; k < count; k++)
            {
                // bombs start ticking at once and pairs wait for each other, so both sit near the top
                var pool = mechanic is "bomb" or "pair" ? topFirst : free;
                int at = pool.FirstOrDefault(i => IsPlain(field[i]), -1);
                if (at < 0) return;
                Apply(field[at], mechanic, k, number);
                if (mechanic == "pair")
                {
                    // a pair meets when the second of the two turns face up, so the moon starts covered,
                    // and never under its sun, which could then never leave the field
                    var suns = Enumerable.Range(0, field.Count).Where(i => field[i].card == CardType.sun).ToList();
                    int mate = free.FirstOrDefault(i => IsPlain(field[i]) && IsCovered(slots, i)
                        && suns.All(sun => !Shadow(slots, sun).Contains(i)), -1);
                    if (mate < 0 || Enumerable.Range(0, field.Count).Any(i => field[i].card == CardType.moon && Shadow(slots, at).Contains(i)))
                    {
                        field[at].card = CardType.none;
                        return;
                    }
                    field[mate].card = CardType.moon;
                }
            }
        }
    }

    private static bool IsCovered(List<ShapeSlot> slots, int i) =>
        slots.Any(s => s.Depth > slots[i].Depth && Overlap(s, slots[i]));

    /// <summary>The places under a place, directly or through the cards between.</summary>
    private static HashSet<int> Shadow(List<ShapeSlot> slots, int top)
    {
        var seen = new HashSet<int> { top };
        var open = new Stack<int>();
        open.Push(top);
        while (open.Count > 0)
        {
            int at = open.Pop();
            for (int i = 0; i < slots.Count; i++)
                if (slots[i].Depth < slots[at].Depth && Overlap(slots[i], slots[at]) && seen.Add(i)) open.Push(i);
        }
        return seen;
    }

    private static bool Overlap(ShapeSlot a, ShapeSlot b) =>
        MathF.Abs(a.X - b.X) < GameFieldInfo.DefaultCardWidth && MathF.Abs(a.Y - b.Y) < GameFieldInfo.DefaultCardHeight;

    private static bool IsPlain(Cell card) =>
        card.modifier == CardModifier.none && card.card == CardType.none && card.changer == CardChanger.none;

    private static void Apply(Cell card, string mechanic, int k, int number)
    {
        bool late = LevelDesign.GetLocation(number) >= 3;
        switch (mechanic)
        {
            case "ice": card.modifier = CardModifier.ice; break;
            case "curtain": card.modifier = CardModifier.curtain; break;
            case "bomb": card.modifier = late && k % 2 == 1 ? CardModifier.bomb_8 : CardModifier.bomb_9; break;
            case "raice": card.modifier = k % 2 == 0 ? CardModifier.c_up : CardModifier.c_down; break;
            case "bcolor":
                card.modifier = late && k % 3 == 2 ? CardModifier.color_ice : k % 2 == 0 ? CardModifier.color_ice_black : CardModifier.color_ice_red;
                break;
            case "pair": card.card = CardType.sun; break;
            case "bsuit":
                card.modifier = CardModifier.bsuit;
                card.modifier_suit = k % 2 == 0 ? SuitType.heart : SuitType.spades;
                card.modifier_suit_1 = k % 2 == 0 ? SuitType.clubs : SuitType.diamonds;
                card.modifier_suit_2 = SuitType.disabled;
                card.modifier_suit_3 = SuitType.disabled;
                break;
            case "surprice": card.changer = CardChanger.surprice; break;
            default: throw new ArgumentException("unknown mechanic " + mechanic, nameof(mechanic));
        }
    }
}
