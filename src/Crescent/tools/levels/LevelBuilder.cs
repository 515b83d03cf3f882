using Crescent.Engine.Ecs;

/// <summary>Builds the shipped levels with the level editor's operations on a card model of its own.</summary>
public sealed class LevelBuilder
{
    private readonly GameFieldInfo model = new(new XorShiftRandom(1));

    /// <summary>
    /// The level record of a planned level, made the way a designer makes one in the editor: the
    /// empty field cleared, each card added and placed, its mechanic set, the deck sized, the steps set.
    /// </summary>
    public GameWrapData Build(int number) => Build(number, LevelDesign.GetPlan(number));

    /// <summary>As <see cref="Build(int)"/> with another layout or mechanic count, as a designer tries them.</summary>
    public GameWrapData Build(int number, LevelPlan plan)
    {
        var random = new XorShiftRandom((uint)(7919 * number + 17));
        var slots = LevelShapes.Build(plan.Shape, plan.Size);

        model.CreateEmptyField();
        model.CreateField(model.originaldata!, FieldMode.edit);
        var starters = new List<int>();
        for (int i = 0; i < model.cardarr.Count; i++)
            if (model.cardarr[i]!.place == StartCardPlace.field) starters.Add(model.cardarr[i]!.card_id);
        model.ClearCardSelected();
        model.AddSelectCard(starters.ToArray());
        model.RemoveSelectedCards();

        var field = new List<Cell>();
        foreach (var slot in slots)
        {
            var card = model.AddCard(slot.X, slot.Y, 0);
            card.place = StartCardPlace.field;
            model.SetEditCardPos(card.card_id, slot.X, slot.Y, 0, slot.Depth);
            field.Add(card);
        }
        PlaceMechanics(number, plan, slots, field, random);
        model.CreateDeck(GetDeckSize(number));
        var steps = FixTutorialDeal(number, slots, field);
        model.SetEditorTipsData(steps);
        var data = model.GetData();
        data.tarr = steps;
        return data;
    }

    /// <summary>The cards the first levels' steps point at get their fixed ranks; the steps then name them.</summary>
    private GameTipsWrapData[] FixTutorialDeal(int number, List<ShapeSlot> slots, List<Cell> field)
    {
        var faceUp = Enumerable.Range(0, field.Count).Where(i => !IsCovered(slots, i)).Select(i => field[i]).ToList();
        var deckTop = model.GetTopDeckCard();
        var deal = LevelTutorials.GetDeal(number);
        if (deal != null)
        {
            for (int i = 0; i < model.cardarr.Count; i++)
                if (model.cardarr[i]!.place == StartCardPlace.hand) Fix(model.cardarr[i]!, deal.Hand);
            for (int i = 0; i < deal.FaceUp.Length && i < faceUp.Count; i++) Fix(faceUp[i], deal.FaceUp[i]);
        }
        return LevelTutorials.Get(number, faceUp.Count > 0 ? faceUp[0].card_id : 0, deckTop?.card_id ?? 0);
    }

    private void Fix(Cell card, (CardType type, SuitType suit) face)
    {
        model.SetEditCardType(card.card_id, face.type);
        model.SetEditCardSuit(card.card_id, face.suit);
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

    private void PlaceMechanics(int number, LevelPlan plan, List<ShapeSlot> slots, List<Cell> field, XorShiftRandom random)
    {
        var free = Enumerable.Range(0, field.Count).OrderBy(_ => random.NextUInt()).ToList();
        var topFirst = LevelShapes.TopFirst(slots).ToList();
        foreach (string mechanic in LevelDesign.GetMechanics(number))
        {
            int count = LevelDesign.GetMechanicCount(plan, mechanic);
            for (int k = 0; k < count; k++)
            {
                // bombs start ticking at once and pairs wait for each other, so both sit near the top
                var pool = mechanic is "bomb" or "pair" ? topFirst : free;
                int at = pool.FirstOrDefault(i => IsPlain(field[i]), -1);
                if (at < 0) return;
                Apply(field[at], mechanic, k, number);
                if (mechanic == "pair" && field[at].card == CardType.sun)
                {
                    // a pair meets when the second of the two turns face up, so the moon starts covered,
                    // and never under its sun, which could then never leave the field
                    var suns = Enumerable.Range(0, field.Count).Where(i => field[i].card == CardType.sun).ToList();
                    int mate = free.FirstOrDefault(i => IsPlain(field[i]) && IsCovered(slots, i)
                        && suns.All(sun => !Shadow(slots, sun).Contains(i)), -1);
                    if (mate < 0 || Enumerable.Range(0, field.Count).Any(i => field[i].card == CardType.moon && Shadow(slots, at).Contains(i)))
                    {
                        model.SetEditCardType(field[at].card_id, CardType.none);
                        return;
                    }
                    model.SetEditCardType(field[mate].card_id, CardType.moon);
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

    private void Apply(Cell card, string mechanic, int k, int number)
    {
        bool late = LevelDesign.GetLocation(number) >= 3;
        int id = card.card_id;
        switch (mechanic)
        {
            case "ice": model.SetEditCardMod(id, CardModifier.ice); break;
            case "curtain": model.SetEditCardMod(id, CardModifier.curtain); break;
            case "bomb": model.SetEditCardMod(id, late && k % 2 == 1 ? CardModifier.bomb_8 : CardModifier.bomb_9); break;
            case "raice": model.SetEditCardMod(id, k % 2 == 0 ? CardModifier.c_up : CardModifier.c_down); break;
            case "bcolor":
                model.SetEditCardMod(id, late && k % 3 == 2 ? CardModifier.color_ice : k % 2 == 0 ? CardModifier.color_ice_black : CardModifier.color_ice_red);
                break;
            case "pair": model.SetEditCardType(id, CardType.sun); break;
            case "bsuit":
                model.SetEditCardMod(id, CardModifier.bsuit);
                model.SetEditCardModSuit(id, 0, k % 2 == 0 ? SuitType.heart : SuitType.spades);
                model.SetEditCardModSuit(id, 1, k % 2 == 0 ? SuitType.clubs : SuitType.diamonds);
                model.SetEditCardModSuit(id, 2, SuitType.disabled);
                model.SetEditCardModSuit(id, 3, SuitType.disabled);
                break;
            case "surprice": model.SetEditCardChanger(id, CardChanger.surprice); break;
            default: throw new ArgumentException("unknown mechanic " + mechanic, nameof(mechanic));
        }
    }
}
