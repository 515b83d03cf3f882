/*
 * Reports the tarot collection, the salon seances and the blitz quizzes. Names of characters,
 * decorations and perks are first turned into ids or fixed texts by the lookup functions of this
 * class, and the values then go to Act in a fixed order. The four tarot methods share one private
 * helper and differ only in the action text. SelectPers is the exception: it fills a map by key
 * and returns it.
 */
namespace Kit.Utilites;

// tarot collection, salon seances and blitz quizzes
public partial class AnalyticMgr
{
    public void D2DTarotOpen(int location, int placement, int card_num, int piece_num) => Tarot(location, placement, card_num, piece_num, "Open");

    public void D2DTarotView(int location, int placement, int card_num, int piece_num) => Tarot(location, placement, card_num, piece_num, "View");

    public void D2DTarotRead(int location, int placement, int card_num, int piece_num) => Tarot(location, placement, card_num, piece_num, "Read");

    public void D2DTarotAttempt(int location, int placement, int card_num, int piece_num) => Tarot(location, placement, card_num, piece_num, "Attempt");

    /// <summary>
    /// The four actions share one event type, so the action text in last place is the only thing
    /// that tells an opening from a view, a reading or an attempt.
    /// </summary>
    private void Tarot(int location, int placement, int card_num, int piece_num, string action) =>
        Act(AnalyticEventType.taro, location, placement, card_num, piece_num, action);

    /// <summary>
    /// The character is sent as a number: "DAFNA" becomes 4, and null or an unknown name becomes 1.
    /// The four perk balances follow the level as plain ints in the order cups, pentacles, sword,
    /// wands, so callers must keep to that order.
    /// </summary>
    public void D2DSeanceStart(int location, int placement, string? pers_name, int seance, int reputation, int seance_reputration, int level,
        int cups, int pentacles, int sword, int wands, int moons, int money) =>
        Act(AnalyticEventType.seance_start, location, placement, GetPersId(pers_name), seance, reputation, seance_reputration, level,
            cups, pentacles, sword, wands, moons, money);

    /// <summary>
    /// Carries one perk by name and amount, where the start event has four balances. A type that is
    /// not a perk is sent as "None", and its amount still goes out beside it.
    /// </summary>
    public void D2DSeanceEnd(int location, int placement, string? pers_name, int seance, int level, PlayerItemType perk, int perk_amount,
        int reputation_get, int reputation, int answers, int time_spend, int moons, int money, int money_balance) =>
        Act(AnalyticEventType.seance_end, location, placement, GetPersId(pers_name), seance, level, GetPerkName(perk), perk_amount,
            reputation_get, reputation, answers, time_spend, moons, money, money_balance);

    /// <summary>
    /// Describes a single answer, so question number and chosen answer stand side by side; both are
    /// int and easy to swap.
    /// </summary>
    public void SeanceAnswers(int location, int placement, string? pers_name, int seance, int level, int q_number, int q_answer,
        PlayerItemType perk, int perk_amount, int perk_balance) =>
        Act(AnalyticEventType.seance_answers, location, placement, GetPersId(pers_name), seance, level, q_number, q_answer,
            GetPerkName(perk), perk_amount, perk_balance);

    public void SalonViewCard(int location, int placement, string? pers_name, int seance, int level, string card_name) =>
        Act(AnalyticEventType.view_card, location, placement, GetPersId(pers_name), seance, level, card_name);

    /// <summary>
    /// The decoration is sent as its id, and a null or unknown name as 0, so the event is created
    /// even when nothing matches.
    /// </summary>
    public void SalonLevel(int location, int placement, int seance, string? decore) =>
        Act(AnalyticEventType.salon_level, location, placement, seance, GetDecoreId(decore));

    /// <summary>
    /// There is no test of the amount, unlike D2DBonusGet, so a zero is reported too.
    /// </summary>
    public void PerksGet(int location, int placement, PlayerItemType perk, int amount) =>
        Act(AnalyticEventType.perks_get, location, placement, GetPerkName(perk), amount);

    public void D2DBlitzStart(int location, int placement, int seance, int moons) =>
        Act(AnalyticEventType.blitz_start, location, placement, seance, moons);

    /// <summary>
    /// The three answers have fixed places before the reward, so a quiz of another length would
    /// need a new list and matching changes in whatever reads it.
    /// </summary>
    public void D2DBlitzEnd(int location, int placement, int seance, int blitz, int moons, int moons_spend, int answer_1, int answer_2,
        int answer_3, int reward) =>
        Act(AnalyticEventType.blitz_end, location, placement, seance, blitz, moons, moons_spend, answer_1, answer_2, answer_3, reward);

    /// <summary>The location folder enumeration belongs to the level tools; any enumeration value is kept as given.</summary>
    public Dictionary<AnalyticParam, object?> SelectPers<TLoc>(TLoc loctype, SexType sex) where TLoc : struct, Enum
    {
        var map = CreateAnalyticAct(AnalyticEventType.selectpers);
        // The enumeration value is stored boxed with its own type, not as a number or text, so a
        // reader that needs a name must convert it. Both keys are the ones that the selectpers
        // check in AnalyticDormant lists; item_name holds the sex here, not an item.
        map[AnalyticParam.location_index] = loctype;
        map[AnalyticParam.item_name] = sex;
        return map;
    }
}
