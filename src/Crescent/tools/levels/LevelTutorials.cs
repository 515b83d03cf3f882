/// <summary>
/// The tutorial steps of the first levels and the cards they need. A step that points at a card is
/// only truthful when that card can be played, so the cards a step points at (and the hand card under
/// them) get fixed ranks and suits; every other card stays with the deal planner.
/// </summary>
public static class LevelTutorials
{
    /// <summary>Where a step's card lies when the level starts.</summary>
    public enum TipCard { none, first_face_up, deck_top }

    /// <summary>
    /// A step: its balloon text and the card it waits for (none: any tap moves it on), or the level-panel
    /// button it waits for, which its arrow then points at from above, the balloon beside the arrow.
    /// </summary>
    public sealed record Step(string Key, TipCard Card = TipCard.none, TipsGCBtnType Button = TipsGCBtnType.none);

    /// <summary>Where a button step's balloon and arrow stand, bottom-anchored, for each panel button it can name.</summary>
    private static readonly Dictionary<TipsGCBtnType, (TipsVector Balloon, TipsVector Arrow)> ButtonPlaces = new()
    {
        // the wild card stands right of the hand, its top edge about 410 units above the bottom: the arrow just over it,
        // the balloon over the arrow and right of it, clear of the card's flight up and left onto the hand
        [TipsGCBtnType.booster3] = (new TipsVector(GameConsoleTemplate.WildX + 430, 580), new TipsVector(GameConsoleTemplate.WildX, 450)),
    };

    /// <summary>
    /// How far above the screen's middle a step's balloon stands: over the first levels' top cards, which it
    /// talks about, and under the level panel's counters.
    /// </summary>
    public const float BalloonAboveMiddle = 480;

    /// <summary>The fixed cards of a level: the hand card and the face-up field cards in card order.</summary>
    public sealed record Deal((CardType, SuitType) Hand, (CardType, SuitType)[] FaceUp);

    private static readonly Dictionary<int, Step[]> Steps = new()
    {
        [1] = [new("tips003", TipCard.first_face_up), new("tips_l1_2"), new("tips_l1_3")],
        // the face-up cards do not fit the hand, so the first move is a draw and the deck is taught there;
        // the deck's cards stay with the planner, as the level checks require
        [2] = [new("tips004", TipCard.deck_top), new("tips_l2_2")],
        [3] = [new("tips_l3_1", TipCard.first_face_up)],
        // the first level with every booster: the wild card is taught at once, its tap is the step's only way on
        [4] = [new("tips_l4_wild", Button: TipsGCBtnType.booster3)],
        [9] = [new("tips026"), new("tips027")],
    };

    private static readonly Dictionary<int, Deal> Deals = new()
    {
        [1] = new((CardType.c_7, SuitType.clubs), [(CardType.c_8, SuitType.diamonds)]),
        [2] = new((CardType.c_2, SuitType.clubs), [(CardType.c_9, SuitType.heart), (CardType.c_j, SuitType.spades)]),
        [3] = new((CardType.c_5, SuitType.heart), [(CardType.c_6, SuitType.spades)]),
    };

    /// <summary>Every key the steps show, for the localisation table.</summary>
    public static IEnumerable<string> Keys => Steps.Values.SelectMany(s => s).Select(s => s.Key);

    public static Deal? GetDeal(int number) => Deals.GetValueOrDefault(number);

    /// <summary>The steps of a level; a card step lists the card found for it (with its arrow) and waits for it.</summary>
    public static GameTipsWrapData[] Get(int number, int firstFaceUpId = 0, int deckTopId = 0)
    {
        if (!Steps.TryGetValue(number, out var plan)) return [];
        var steps = new GameTipsWrapData[plan.Length];
        for (int i = 0; i < plan.Length; i++)
        {
            int card = plan[i].Card switch
            {
                TipCard.first_face_up => firstFaceUpId,
                TipCard.deck_top => deckTopId,
                _ => 0,
            };
            steps[i] = new GameTipsWrapData
            {
                num = i + 1,
                lk = plan[i].Key,
                sf = 1,
                bpv = new TipsVector(0, BalloonAboveMiddle),
                banv = (int)WndElAnchor.center,
                bph = new TipsVector(0, 300),
                banh = (int)WndElAnchor.center,
                dc = card > 0 || plan[i].Button != TipsGCBtnType.none ? 0 : 1,
                ace = 1,
                cls = card > 0 ? [new CellTipsData { id = card, ar = 1 }] : [],
            };
            if (plan[i].Button != TipsGCBtnType.none) PointAtButton(steps[i], plan[i].Button);
        }
        return steps;
    }

    private static void PointAtButton(GameTipsWrapData step, TipsGCBtnType button)
    {
        var (balloon, arrow) = ButtonPlaces[button];
        step.gcb = (int)button;
        step.bpv = balloon;
        step.banv = (int)WndElAnchor.bottom;
        step.a1pv = arrow;
        step.a1anv = (int)WndElAnchor.bottom;
        step.a1ev = 1;
    }
}
